/// <summary>One achievement as the game defines it: what its badge says, and how far the saved game is toward it.</summary>
/// <param name="Number">1 to 23: the unlock operation it belongs to.</param>
/// <param name="Id">Its game-services identifier.</param>
/// <param name="Title">Its name.</param>
/// <param name="Description">What it asks, in a line.</param>
/// <param name="Icon">The picture on its badge.</param>
/// <param name="Tier">0 bronze, 1 silver, 2 gold, 3 the rarest.</param>
/// <param name="Target">The figure <paramref name="Measure"/> must reach.</param>
/// <param name="Measure">The saved game's figure now.</param>
public sealed record AchievementInfo(int Number, string Id, string Title, string Description, AchievementIcon Icon, int Tier, int Target, Func<int> Measure);
