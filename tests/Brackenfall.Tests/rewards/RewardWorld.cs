namespace Brackenfall.Tests.Rewards;

/// <summary>A headless world with fresh saved progress bound to its own data folder, and the run's reward manager.</summary>
internal sealed class RewardWorld : IDisposable
{
    public RewardWorld()
    {
        PreferenceFile.Bind(World.DataFolder, World.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
        DataCentre.Save();
        Rewards = World.Spawn<RewardManager>("RewardManager");
        World.RunFrames(1);
    }

    public TestWorld World { get; } = new();

    public RewardManager Rewards { get; }

    /// <summary>What the data folder's file holds under <paramref name="key"/>, read afresh from disk.</summary>
    public int StoredInt(string key)
    {
        PreferenceFile.Bind(World.DataFolder, World.Engine.Log);
        return PreferenceFile.GetInt(key, -1);
    }

    public void Dispose() => World.Dispose();
}
