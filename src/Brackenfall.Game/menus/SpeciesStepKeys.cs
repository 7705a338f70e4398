using Brackenfall.Runtime.Core;

/// <summary>The hunt's next-weapon control (Q, the mouse wheel, the pad's Y) steps between the species too, as it steps between rifles in the armoury.</summary>
public sealed class SpeciesStepKeys : Component
{
    private const string CycleControl = "CycleWeapons";

    public SelectAnimal? chooser;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (chooser is null || !input.GetButtonDown(CycleControl))
        {
            return;
        }

        if (input.GetAxis(CycleControl) < 0f)
        {
            chooser.Left();
        }
        else
        {
            chooser.Right();
        }
    }
}
