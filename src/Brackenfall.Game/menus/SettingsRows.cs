using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The rows the settings pages are made of: a caption at the left and a bar, a choice button or a key-binding button beside it.</summary>
internal static class SettingsRows
{
    /// <summary>A row's height in reference pixels.</summary>
    public const float Height = 64f;

    /// <summary>The size of the row texts: large enough to read in a 1024 × 600 window.</summary>
    public const float TextSize = 30f;

    /// <summary>A row at (<paramref name="x"/>, <paramref name="y"/>) from the page's top-left, with its caption in the first <paramref name="captionWidth"/> pixels.</summary>
    public static Transform Row(Transform page, string name, string caption, float x, float y, float width, float captionWidth)
    {
        var row = UiKit.Placed(page, name, Vector2.Zero, new Vector2(x, y), new Vector2(width, Height));
        UiKit.Write(UiKit.Placed(row.Transform, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(captionWidth, Height)), caption, TextSize, TextAlign.Left, bold: true);
        return row.Transform;
    }

    /// <summary>
    /// A bar from <paramref name="from"/> to the row's end less the read-out: a gold fill over a track, the
    /// handle, and the number at the right; moving it calls <paramref name="changed"/>.
    /// </summary>
    public static (ScrollBar Bar, VolumeReadout Readout) Bar(Transform row, string barName, float from, float step, Action changed)
    {
        const float ReadoutWidth = 130f;
        var size = row.SceneObject.GetComponent<UiRect>()!.Size;
        var trackSize = new Vector2(size.X - from - ReadoutWidth - 20f, 28f);
        UiKit.Paint(UiKit.Placed(row, "Track", new Vector2(0f, 0.5f), new Vector2(from, 0f), trackSize), Color.White.WithAlpha(0.12f), ImageShape.RoundedRectangle, 14f);
        var fill = UiKit.Paint(UiKit.Placed(row, "Fill", new Vector2(0f, 0.5f), new Vector2(from, 0f), trackSize), UiStyle.Accent.WithAlpha(0.55f), ImageShape.RoundedRectangle, 14f);
        fill.FillMethod = FillMethod.Horizontal;

        // The bar lies over its own track and fill and draws only its handle; it is taller than the
        // track so the pointer finds it easily.
        var bar = UiKit.Placed(row, barName, new Vector2(0f, 0.5f), new Vector2(from, 0f), new Vector2(trackSize.X, 44f)).AddComponent<ScrollBar>();
        bar.Direction = ScrollDirection.LeftToRight;
        bar.HandleSize = 0.09f;
        bar.StepSize = step;
        bar.TrackColor = Color.Clear;
        bar.HandleColor = UiStyle.Accent;
        bar.OnValueChanged.AddListener(_ => changed());

        var readout = row.SceneObject.AddComponent<VolumeReadout>();
        readout.bar = bar;
        readout.fill = fill;
        readout.percent = UiKit.Write(UiKit.Placed(row, "Percent", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(ReadoutWidth, Height)), "100%", TextSize, TextAlign.Right, bold: true, UiStyle.Accent);
        return (bar, readout);
    }

    /// <summary>A bar over the whole-number option under <paramref name="key"/>, from <paramref name="low"/> to <paramref name="high"/>, read out with <paramref name="unit"/>.</summary>
    public static OptionBar OptionBar(Transform row, string barName, float from, string key, int low, int high, int step, string unit, Action? applied = null)
    {
        var option = row.SceneObject.AddComponent<OptionBar>();
        (option.key, option.low, option.high, option.applied) = (key, low, high, applied);
        var (bar, readout) = Bar(row, barName, from, step / (float)(high - low), option.Changed);
        option.bar = bar;
        (readout.low, readout.high, readout.unit) = (low, high, unit);
        return option;
    }

    /// <summary>A button from <paramref name="from"/> to the row's end that steps through <paramref name="captions"/>.</summary>
    public static Button Choice(Transform row, string name, float from, string[] captions, Func<int> read, Action<int> write)
    {
        var o = ControlBox(row, name, from);
        var choice = o.AddComponent<OptionChoice>();
        (choice.captions, choice.read, choice.write) = (captions, read, write);
        var button = UiKit.Button(o, captions[0], choice.Next, textSize: TextSize);
        choice.caption = o.GetComponentInChildren<Label>(includeInactive: true);
        return button;
    }

    /// <summary>A choice over the whole-number option under <paramref name="key"/>, whose values are the places of <paramref name="captions"/>; <paramref name="applied"/> runs after each change.</summary>
    public static Button StoredChoice(Transform row, string name, float from, string key, string[] captions, Action? applied = null)
    {
        var settings = row.SceneObject.Engine.Settings;
        return Choice(row, name, from, captions, () => StoredOptions.Read(settings, key), i =>
        {
            settings.SetInt(key, i);
            applied?.Invoke();
        });
    }

    /// <summary>A button from <paramref name="from"/> to the row's end naming the input bound to <paramref name="action"/>.</summary>
    public static KeyBindingButton Binding(Transform row, float from, BindableAction action, BindingCapture capture)
    {
        var o = ControlBox(row, "Bind" + action.Name, from);
        var binding = o.AddComponent<KeyBindingButton>();
        (binding.action, binding.capture) = (action, capture);
        // A little smaller than the other rows: "Right mouse" fits the narrow binding buttons.
        UiKit.Button(o, string.Empty, binding.Clicked, textSize: TextSize - 4f);
        binding.caption = o.GetComponentInChildren<Label>(includeInactive: true);
        return binding;
    }

    private static SceneObject ControlBox(Transform row, string name, float from)
    {
        var size = row.SceneObject.GetComponent<UiRect>()!.Size;
        return UiKit.Placed(row, name, new Vector2(0f, 0.5f), new Vector2(from, 0f), new Vector2(size.X - from, Height - 6f));
    }
}
