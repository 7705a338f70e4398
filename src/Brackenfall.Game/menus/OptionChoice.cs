using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>A settings button that steps through an option's choices, one a click, and names the chosen one.</summary>
public sealed class OptionChoice : Component
{
    /// <summary>What each choice is called, in order.</summary>
    public string[] captions = [];

    /// <summary>The chosen choice's place in <see cref="captions"/>.</summary>
    public Func<int>? read;

    /// <summary>Stores a choice (and applies it where the engine must be told).</summary>
    public Action<int>? write;

    public Label? caption;

    /// <summary>Takes the next choice, after the last the first.</summary>
    public void Next()
    {
        if (read is null || write is null || captions.Length == 0)
        {
            return;
        }

        write((read() + 1) % captions.Length);
        Show();
    }

    /// <summary>Names the chosen choice.</summary>
    public void Show()
    {
        if (caption is not null && read is not null && captions.Length > 0)
        {
            caption.Text = captions[Math.Clamp(read(), 0, captions.Length - 1)];
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Show();
}
