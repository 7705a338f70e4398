using Brackenfall.Runtime.Core;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>A piece of UI drawn in the <see cref="UiRect"/> on its own object.</summary>
public abstract class UiElement : Component
{
    private UiRect? rect;
    private bool warnedWithoutRect;

    /// <summary>The rectangle it is drawn in, or null when its object has none.</summary>
    public UiRect? Rect => rect is { IsAlive: true } ? rect : rect = GetComponent<UiRect>();

    /// <summary>Whether the pointer stops here instead of reaching what lies below.</summary>
    internal virtual bool CatchesPointer => false;

    internal virtual void Draw(IUiPainter painter, in UiPaint paint)
    {
    }

    internal bool TryGetScreenRect(out RectangleF screenRect)
    {
        var own = Rect;
        if (own is null)
        {
            if (!warnedWithoutRect)
            {
                warnedWithoutRect = true;
                Engine.Log.Warning($"{this} has no UiRect on its object, so it is not drawn.");
            }

            screenRect = RectangleF.Empty;
            return false;
        }

        screenRect = own.ScreenRect;
        return true;
    }
}
