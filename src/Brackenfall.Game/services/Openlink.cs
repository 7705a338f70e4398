using Brackenfall.Runtime.Core;

/// <summary>Opens the store pages of the maker's four other games from their buttons.</summary>
public sealed class Openlink : Component
{
    public void click1() => Open(0);

    public void click2() => Open(1);

    public void click3() => Open(2);

    public void click4() => Open(3);

    private void Open(int game) => Engine.App.OpenUrl(StoreLinks.OtherGames[game]);
}
