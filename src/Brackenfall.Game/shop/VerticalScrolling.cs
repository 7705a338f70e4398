using Brackenfall.Runtime.Core;

/// <summary>Opens the selected panel unless it is the one already open.</summary>
public sealed class VerticalScrolling : Component
{
    public SceneObject? currentitem;
    public SceneObject? selecteditem;

    public void OpenPanel()
    {
        if (selecteditem is not null && selecteditem != currentitem)
        {
            selecteditem.SetActive(true);
        }
    }
}
