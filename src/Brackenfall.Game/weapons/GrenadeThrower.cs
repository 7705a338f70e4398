using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// On the hunter: "Grenade" (G, the right bumper) throws one of the grenades bought in the loadout
/// along the view, a little upward, while the hunt is being played; the count left is saved at once.
/// </summary>
public sealed class GrenadeThrower : Component
{
    /// <summary>The grenade thrown.</summary>
    public Template? grenade;

    /// <summary>The eye it is thrown from.</summary>
    public Transform? view;

    /// <summary>Metres a second along the view.</summary>
    public float throwSpeed = 12f;

    /// <summary>Metres a second upward on top, so a level throw still arcs.</summary>
    public float lift = 4f;

    /// <summary>Seconds between throws.</summary>
    public float interval = 1f;

    /// <summary>The hunt's controls, which say whether the hunt is being played; found on the menu canvas when not set.</summary>
    public HuntControls? controls;

    private double nextThrow;

    /// <summary>Throws one grenade when there is one, the last throw is <see cref="interval"/> behind and the rig is complete; returns the grenade.</summary>
    public Grenade? Throw()
    {
        if (Engine.Time.Time < nextThrow)
        {
            return null;
        }

        if (DataCentre.totalGrenades <= 0)
        {
            Engine.Log.Info("No grenades to throw; packs are sold in the Loadout.");
            nextThrow = Engine.Time.Time + interval;
            return null;
        }

        if (grenade is null || view is null)
        {
            Engine.Log.Warning($"{SceneObject.Name} has no grenade or no eye to throw from; nothing is thrown.");
            return null;
        }

        DataCentre.totalGrenades -= 1;
        DataCentre.Save();
        nextThrow = Engine.Time.Time + interval;
        var origin = view.Position + (view.Forward * 0.5f) + (view.Right * 0.2f) - (view.Up * 0.15f);
        var thrown = Engine.Instantiate(grenade, origin, view.Rotation).GetComponent<Grenade>();
        if (thrown is not null)
        {
            thrown.velocity = (view.Forward * throwSpeed) + (Vector3.UnitY * lift);
        }

        return thrown;
    }

    /// <inheritdoc />
    protected override void OnStart() => controls ??= MenuManager.Instance(Engine)?.GetComponent<HuntControls>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (input.GetButtonDown("Grenade") && controls is { Playing: true } && input.CursorCaptured)
        {
            Throw();
        }
    }
}
