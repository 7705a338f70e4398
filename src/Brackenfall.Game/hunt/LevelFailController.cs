/// <summary>The level-failed panel: it reports the score and offers restart and home; it pays and unlocks nothing.</summary>
public sealed class LevelFailController : ResultMenuController
{
    /// <inheritdoc />
    protected override void OnEnable() => ReportScore();
}
