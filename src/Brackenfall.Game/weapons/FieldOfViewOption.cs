using Brackenfall.Runtime.Core;

/// <summary>Keeps the rifle's unzoomed field of view at the player's chosen one, so a change in the settings shows at once.</summary>
public sealed class FieldOfViewOption : Component
{
    public Firearm? rifle;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (rifle is not null)
        {
            rifle.normalFOV = StoredOptions.Read(Engine.Settings, OptionKeys.FieldOfView);
        }
    }
}
