using Brackenfall.Runtime.Input;

/// <summary>
/// The base of every menu: it shows and hides its own object, remembers the menu it was entered
/// from, and asks the menu manager to switch. The back key goes back, unless a menu's own
/// every-frame handler replaces this one.
/// </summary>
public class IMenuController : GameController
{
    /// <summary>Menus this one may switch to, compared by class.</summary>
    public IMenuController[] LegalMenus = [];

    /// <summary>The menu to go back to.</summary>
    public IMenuController? previousMenu;

    public virtual void setPreviousMenu(IMenuController? prevMenu) => previousMenu = prevMenu;

    public virtual IMenuController? getPreviousMenu() => previousMenu;

    public virtual void Activate() => SceneObject.SetActive(true);

    public virtual void Deactivate() => SceneObject.SetActive(false);

    public virtual void SwitchNextMenu(IMenuController? nextMenu)
    {
        if (nextMenu is null)
        {
            Engine.Log.Warning($"{this} has no menu to switch to.");
            return;
        }

        MenuManager.Instance(Engine)?.SwitchNextMenu(this, nextMenu);
    }

    public virtual void SwitchPreviousMenu() => MenuManager.Instance(Engine)?.SwitchPreviousMenu(this);

    public virtual void IsFocus(bool focus)
    {
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Engine.Input.GetKeyDown(Key.Escape) && !Engine.Time.Held)
        {
            SwitchPreviousMenu();
        }
    }
}
