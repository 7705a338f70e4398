using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>A key-binding button in the settings: it names the input bound to its action and, clicked, waits for a new one.</summary>
public sealed class KeyBindingButton : Component
{
    /// <summary>What the button reads while it waits.</summary>
    public const string Waiting = "Press a key";

    public BindableAction? action;
    public BindingCapture? capture;
    public Label? caption;

    /// <summary>Starts waiting for the input to bind; a click while something already waits does nothing.</summary>
    public void Clicked()
    {
        if (action is not null && capture is not null)
        {
            capture.Begin(this);
        }
    }

    /// <summary>Names the bound input, or asks for one while waiting.</summary>
    public void Show()
    {
        if (caption is not null && action is not null)
        {
            caption.Text = capture?.Waiting == this ? Waiting : KeyBindings.Caption(KeyBindings.Current(Engine.Settings, action));
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Show();
}
