using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using RectangleF = System.Drawing.RectangleF;

namespace Brackenfall.Runtime.UI;

/// <summary>
/// Routes pointer and navigation input to the UI's buttons and scroll bars, and keeps the focus:
/// the mouse hovers, presses and drags; NavigateX/NavigateY move the focus; Submit clicks.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = [];
    private readonly List<Selectable> candidates = [];
    private Selectable? focused;
    private Selectable? pressed;
    private Selectable? pressShared;
    private Vector2 lastMouse;

    internal UiSystem(Engine engine) => this.engine = engine;

    /// <summary>The control holding the keyboard and gamepad focus, or null (always null while the cursor is captured).</summary>
    public Selectable? Focused => focused is { CanInteract: true } ? focused : null;

    /// <summary>The control under the mouse, or null.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>Whether the mouse is over a control or a panel, so a click there is not meant for the world.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>Whether the focus ring shows: after keyboard or gamepad navigation, until the mouse takes over.</summary>
    public bool ShowFocusRing { get; private set; }

    /// <summary>
    /// Whether a text field holds the keyboard: the letters, Space and the arrows are typing then, so
    /// neither navigation nor Submit reads them; the field handles its own keys until it lets go.
    /// </summary>
    public bool KeyboardHeldByText { get; set; }

    /// <summary>How much larger than designed every text is drawn (1 = as designed), for players who need larger text.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Window pixels kept free along the top edge, e.g. for a banner there; canvases lay out below them.</summary>
    public float ReservedTop { get; private set; }

    /// <summary>Window pixels kept free along the bottom edge; canvases lay out above them.</summary>
    public float ReservedBottom { get; private set; }

    /// <summary>The active canvases in drawing order: camera-space first, then by sort order, then creation.</summary>
    internal List<Canvas> Canvases => canvases;

    /// <summary>
    /// Keeps bands of <paramref name="top"/> and <paramref name="bottom"/> window pixels free at those edges
    /// (0 frees an edge): every canvas but those covering the whole window lays out between them.
    /// </summary>
    public void ReserveEdges(float top, float bottom)
    {
        ReservedTop = MathF.Max(0f, top);
        ReservedBottom = MathF.Max(0f, bottom);
    }

    /// <summary>
    /// The window rectangle a canvas's top-most rectangle lays out in: the whole window, or what the bands
    /// leave of it; and window pixels per reference pixel there.
    /// </summary>
    internal RectangleF LayoutArea(bool wholeWindow, out float pixelsPerUnit)
    {
        var app = engine.App;
        var height = (float)app.ScreenHeight;
        var top = wholeWindow ? 0f : MathF.Min(ReservedTop, height);
        var bottom = wholeWindow ? 0f : MathF.Min(ReservedBottom, height - top);
        var area = new RectangleF(0f, top, app.ScreenWidth, height - top - bottom);
        pixelsPerUnit = Canvas.ScaleFor(area.Width, area.Height);
        return area;
    }

    /// <summary>Gives the focus to <paramref name="target"/> (null clears it), e.g. a menu's first button.</summary>
    public void Focus(Selectable? target) => focused = target;

    /// <summary>Clicks the first active object named <paramref name="objectName"/> carrying a button, as the pointer would.</summary>
    public bool Click(string objectName)
    {
        var button = FindActive<Button>(objectName, "button");
        if (button is null)
        {
            return false;
        }

        button.Click();
        return true;
    }

    /// <summary>Sets the value of the first active object named <paramref name="objectName"/> carrying a scroll bar.</summary>
    public bool SetScrollValue(string objectName, float value)
    {
        var bar = FindActive<ScrollBar>(objectName, "scroll bar");
        if (bar is null)
        {
            return false;
        }

        bar.Value = value;
        return true;
    }

    internal SelectableState StateOf(Selectable s)
    {
        if (!s.Interactable)
        {
            return SelectableState.Disabled;
        }

        if (pressed == s && (Hovered == s || s.StaysPressedOffTarget))
        {
            return SelectableState.Pressed;
        }

        return Hovered == s ? SelectableState.Hover : focused == s ? SelectableState.Focused : SelectableState.Normal;
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void SortCanvases()
    {
        // Insertion sort: a handful of canvases, nearly always in order already, and no allocation.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            for (; j >= 0 && DrawsAfter(canvases[j], c); j--)
            {
                canvases[j + 1] = canvases[j];
            }

            canvases[j + 1] = c;
        }
    }

    internal void ProcessInput()
    {
        SortCanvases();
        if (focused is { CanInteract: false })
        {
            focused = null;
        }

        if (pressed is { CanInteract: false })
        {
            pressed = null;
        }

        if (pressShared is { CanInteract: false } || pressed is null)
        {
            pressShared = null;
        }

        var input = engine.Input;
        UpdatePointer(input);
        UpdateNavigation(input);
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        if (a.Mode != b.Mode)
        {
            return a.Mode == CanvasMode.ScreenOverlay;
        }

        return a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.CreationIndex > b.CreationIndex;
    }

    private static Vector2 Centre(Selectable s) =>
        s.TryGetScreenRect(out var r) ? new Vector2(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f)) : Vector2.Zero;

    private static int Direction(GameInput input, string axis)
    {
        if (!input.GetButtonDown(axis))
        {
            return 0;
        }

        var value = input.GetAxisRaw(axis);
        return value > 0f ? 1 : value < 0f ? -1 : 0;
    }

    private T? FindActive<T>(string objectName, string what)
        where T : Selectable
    {
        var objects = engine.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy || o.Name != objectName || o.GetComponent<T>() is not { } found)
            {
                continue;
            }

            if (found.CanInteract)
            {
                return found;
            }

            engine.Log.Warning($"The {what} '{objectName}' is not interactable.");
            return null;
        }

        engine.Log.Warning($"No active {what} named '{objectName}'.");
        return null;
    }

    private void UpdatePointer(GameInput input)
    {
        if (input.CursorCaptured)
        {
            // The cursor steers the view; it points at nothing on screen, and nothing keeps the
            // focus, or Space (jump) would also press the last button clicked.
            Hovered = null;
            PointerOverUi = false;
            pressed = null;
            pressShared = null;
            focused = null;
            return;
        }

        var mouse = input.MousePosition;
        var moved = mouse != lastMouse;
        lastMouse = mouse;
        Hovered = HitTest(mouse);
        var usable = Hovered is { CanInteract: true } ? Hovered : null;

        // A row that scrolls its buttons is dragged from any of them, locked ones too, and takes the focus for them.
        var scroller = ScrollerOf(Hovered);
        var stop = scroller ?? usable;
        if (moved && pressed is null && stop is not null && stop != focused)
        {
            focused = stop;
            ShowFocusRing = false;
        }

        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            pressed = usable ?? scroller;
            pressShared = scroller != pressed ? scroller : null;
            if (pressed is not null)
            {
                focused = stop;
                ShowFocusRing = false;
                pressed.PointerDown(mouse);
                pressShared?.PointerDown(mouse);
            }
        }
        else if (pressed is not null && input.GetMouseButton(MouseButton.Left))
        {
            DragPressed(pressed, mouse);
        }

        if (pressed is not null && input.GetMouseButtonUp(MouseButton.Left))
        {
            var released = pressed;
            var shared = pressShared;
            pressed = null;
            pressShared = null;
            released.PointerUp(over: Hovered == released);
            shared?.PointerUp(over: false);
        }

        var wheel = input.MouseWheel;
        if (wheel != 0f && stop is not null)
        {
            stop.Scroll(wheel);
        }
    }

    /// <summary>Moves the press on; a press inside a scrolling row moves the row too, and is the row's once it drags.</summary>
    private void DragPressed(Selectable held, Vector2 mouse)
    {
        if (pressShared is null)
        {
            held.PointerDrag(mouse);
            return;
        }

        pressShared.PointerDrag(mouse);
        if (pressShared.HasClaimedPress)
        {
            pressed = pressShared;
            pressShared = null;
        }
    }

    /// <summary>The usable row that scrolls <paramref name="control"/> (or is it), within its canvas; null when there is none.</summary>
    private static Selectable? ScrollerOf(Selectable? control)
    {
        for (var t = control?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Selectable { ClaimsDrags: true, CanInteract: true } row)
                {
                    return row;
                }
            }

            if (Canvas.StartsCanvas(t.SceneObject))
            {
                break;
            }
        }

        return null;
    }

    private void UpdateNavigation(GameInput input)
    {
        if (KeyboardHeldByText)
        {
            return;
        }

        var dx = Direction(input, "NavigateX");
        var dy = Direction(input, "NavigateY");
        if (dx != 0 || dy != 0)
        {
            ShowFocusRing = true;
            var stepped = dy == 0 && focused is not null && focused.Step(dx);
            if (!stepped)
            {
                MoveFocus(new Vector2(dx, -dy));
            }
        }

        if (input.GetButtonDown("Submit") && focused is not null && OnTopCanvas(focused))
        {
            ShowFocusRing = true;
            focused.Submit();
        }
    }

    /// <summary>Moves the focus to the nearest control in <paramref name="direction"/> (window axes, y down) on the top-most canvas that has any.</summary>
    private void MoveFocus(Vector2 direction)
    {
        if (!CollectTopCandidates())
        {
            return;
        }

        if (focused is null || !candidates.Contains(focused))
        {
            focused = candidates[0];
            return;
        }

        direction = Vector2.Normalize(direction);
        var from = Centre(focused);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            var offset = Centre(c) - from;
            var along = Vector2.Dot(offset, direction);
            if (c == focused || along <= 0.5f)
            {
                continue;
            }

            // Straight ahead beats nearer but off to the side.
            var across = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }

        focused = best ?? focused;
    }

    private bool OnTopCanvas(Selectable s) => CollectTopCandidates() && candidates.Contains(s);

    /// <summary>Fills the candidates with the usable controls of the top-most canvas that has any.</summary>
    private bool CollectTopCandidates()
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            candidates.Clear();
            CollectSelectables(canvases[i].SceneObject);
            if (candidates.Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    private void CollectSelectables(SceneObject o)
    {
        if (!o.ActiveInHierarchy || IsInvisible(o))
        {
            return;
        }

        var components = o.Components;
        var scrolls = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { CanInteract: true } s)
            {
                candidates.Add(s);
                scrolls |= s.ClaimsDrags;
            }
        }

        if (scrolls)
        {
            // The row is one stop; its buttons are reached through it.
            return;
        }

        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!Canvas.StartsCanvas(child))
            {
                CollectSelectables(child);
            }
        }
    }

    /// <summary>The control under <paramref name="point"/>: the top-most thing that catches the pointer, or the control it lies on.</summary>
    private Selectable? HitTest(Vector2 point)
    {
        PointerOverUi = false;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = TopmostAt(canvases[i].SceneObject, point);
            if (hit is not null)
            {
                PointerOverUi = true;
                return ControlOf(hit);
            }
        }

        return null;
    }

    /// <summary>Walks the hierarchy backwards (the reverse of drawing order) for the first object catching the pointer.</summary>
    private static SceneObject? TopmostAt(SceneObject o, Vector2 point)
    {
        if (!o.ActiveInHierarchy || IsInvisible(o))
        {
            return null;
        }

        var t = o.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).SceneObject;
            if (!Canvas.StartsCanvas(child) && TopmostAt(child, point) is { } hit)
            {
                return hit;
            }
        }

        var components = o.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UiElement { IsActiveAndEnabled: true, CatchesPointer: true } e &&
                e.TryGetScreenRect(out var r) && r.Contains(point.X, point.Y))
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Whether <paramref name="o"/> and what is below it are faded out entirely.</summary>
    private static bool IsInvisible(SceneObject o) => o.GetComponent<UiRect>() is { Opacity: <= 0f };

    /// <summary>The control on <paramref name="o"/> or the nearest ancestor, within its canvas.</summary>
    private static Selectable? ControlOf(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } s)
            {
                return s;
            }

            if (Canvas.StartsCanvas(t.SceneObject))
            {
                break;
            }
        }

        return null;
    }
}
