using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The game's "working on it" mark: a ring of gold dots that turns, the head bright, the tail fading.</summary>
internal static class SpinnerRing
{
    private const int Dots = 10;

    /// <summary>A ring under <paramref name="parent"/>, centred <paramref name="offset"/> from its middle, turned by its <see cref="Rotator"/>.</summary>
    public static SceneObject Build(Transform parent, Vector2 offset)
    {
        var spinner = UiKit.Centred(parent, "Spinner", new Vector2(0.5f), offset, new Vector2(84f));
        var rotator = spinner.AddComponent<Rotator>();
        rotator.direction = new Vector3(0f, 0f, 1f);

        // Clockwise on screen, at 300° a second at 60 frames a second.
        rotator.speed = -5f;
        for (var i = 0; i < Dots; i++)
        {
            var fade = 1f - (i / (float)Dots);
            var dot = UiKit.Centred(spinner.Transform, "Dot", new Vector2(0.5f), Vector2.Zero, new Vector2(14f - (i * 0.6f)));
            UiKit.Paint(dot, UiStyle.Accent.WithAlpha(0.15f + (0.85f * fade * fade)), ImageShape.Circle);
        }

        return spinner;
    }
}
