using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>A settings bar over a whole-number option from <see cref="low"/> to <see cref="high"/>: it shows the stored value and stores each move.</summary>
public sealed class OptionBar : Component
{
    public ScrollBar? bar;

    /// <summary>The option's key in <see cref="OptionKeys"/>.</summary>
    public string key = string.Empty;
    public int low;
    public int high = 100;

    /// <summary>Runs after each stored move, for options the engine must be told of.</summary>
    public Action? applied;

    /// <summary>Stores the bar's value, rounded to a whole number.</summary>
    public void Changed()
    {
        if (bar is null)
        {
            return;
        }

        Engine.Settings.SetInt(key, (int)MathF.Round(low + (bar.Value * (high - low))));
        applied?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Showing the stored value is not a change the player made.
        bar?.SetValueWithoutNotify((StoredOptions.Read(Engine.Settings, key) - low) / (float)(high - low));
    }
}
