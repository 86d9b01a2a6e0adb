using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// The input of the current frame, written by the host before the frame runs. The screen is the game view at
/// the design resolution (1280×720) whatever the window's size; pointer positions are in its pixels with the
/// origin at the bottom-left corner. A press that lands on the UI (a button, a panel) is not a play-field press:
/// <see cref="GetPointerDown"/> is then false, while <see cref="RawPointerDown"/> still tells the UI.
/// </summary>
public static class Input
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;

    private static readonly bool[] Held = new bool[(int)Key.Count];
    private static readonly bool[] Down = new bool[(int)Key.Count];
    private static readonly bool[] Up = new bool[(int)Key.Count];
    private static readonly bool[] NextDown = new bool[(int)Key.Count];
    private static readonly bool[] NextUp = new bool[(int)Key.Count];
    private static readonly bool[] NextHeld = new bool[(int)Key.Count];
    private static bool s_nextPointerDown;
    private static bool s_nextPointerUp;
    private static bool s_nextPointerHeld;
    private static Vector2 s_nextPointerPosition;

    public static int ScreenWidth => DesignWidth;

    public static int ScreenHeight => DesignHeight;

    /// <summary>The primary pointer (touch or left mouse button) went down this frame, outside any UI button.</summary>
    public static bool GetPointerDown() => RawPointerDown && !PointerTakenByUi;

    /// <summary>The primary pointer is held.</summary>
    public static bool GetPointer() => PointerHeld;

    /// <summary>The primary pointer was released this frame.</summary>
    public static bool GetPointerUp() => PointerUp;

    public static bool RawPointerDown { get; private set; }

    public static bool PointerHeld { get; private set; }

    public static bool PointerUp { get; private set; }

    /// <summary>Pointer position in design pixels, origin bottom-left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Set by the UI when this frame's press landed on a UI element that catches presses (a button, a panel).</summary>
    public static bool PointerTakenByUi { get; internal set; }

    public static bool GetKeyDown(Key key) => Down[(int)key];

    public static bool GetKey(Key key) => Held[(int)key];

    public static bool GetKeyUp(Key key) => Up[(int)key];

    /// <summary>The first key (in <see cref="Key"/> order) that went down this frame, or <see cref="Key.None"/>.</summary>
    public static Key FirstKeyDown()
    {
        for (int i = 1; i < Down.Length; i++)
        {
            if (Down[i])
            {
                return (Key)i;
            }
        }
        return Key.None;
    }

    /// <summary>Any key went down this frame.</summary>
    public static bool AnyKeyDown { get; private set; }

    // ---- host side: events gathered between frames, applied at the start of the next frame ----

    /// <summary>A key press; a press and release inside one frame still counts as a press.</summary>
    public static void QueueKeyDown(Key key)
    {
        if (key is > Key.None and < Key.Count)
        {
            NextDown[(int)key] = true;
            NextHeld[(int)key] = true;
        }
    }

    public static void QueueKeyUp(Key key)
    {
        if (key is > Key.None and < Key.Count)
        {
            NextUp[(int)key] = true;
            NextHeld[(int)key] = false;
        }
    }

    public static void QueuePointerDown(Vector2 designPosition)
    {
        s_nextPointerDown = true;
        s_nextPointerHeld = true;
        s_nextPointerPosition = designPosition;
    }

    public static void QueuePointerUp(Vector2 designPosition)
    {
        s_nextPointerUp = true;
        s_nextPointerHeld = false;
        s_nextPointerPosition = designPosition;
    }

    public static void QueuePointerMove(Vector2 designPosition) => s_nextPointerPosition = designPosition;

    /// <summary>Forgets held keys and the pointer (the window lost focus).</summary>
    public static void ReleaseAll()
    {
        Array.Clear(NextHeld);
        s_nextPointerHeld = false;
    }

    /// <summary>Whether a key stays held into the next frame if nothing else happens (recordings read it).</summary>
    internal static bool IsHeldNext(Key key) => key is > Key.None and < Key.Count && NextHeld[(int)key];

    internal static bool PointerHeldNext => s_nextPointerHeld;

    /// <summary>Makes the queued events this frame's input. Called by the world at the start of each frame.</summary>
    internal static void BeginFrame()
    {
        bool any = false;
        for (int i = 0; i < Held.Length; i++)
        {
            Down[i] = NextDown[i];
            Up[i] = NextUp[i];
            Held[i] = NextHeld[i] || NextDown[i];
            any |= NextDown[i];
            NextDown[i] = false;
            NextUp[i] = false;
        }
        AnyKeyDown = any;
        RawPointerDown = s_nextPointerDown;
        PointerUp = s_nextPointerUp;
        PointerHeld = s_nextPointerHeld || s_nextPointerDown;
        PointerPosition = s_nextPointerPosition;
        PointerTakenByUi = false;
        s_nextPointerDown = false;
        s_nextPointerUp = false;
    }

    internal static void Reset()
    {
        Array.Clear(Held);
        Array.Clear(Down);
        Array.Clear(Up);
        Array.Clear(NextDown);
        Array.Clear(NextUp);
        Array.Clear(NextHeld);
        s_nextPointerDown = s_nextPointerUp = s_nextPointerHeld = false;
        s_nextPointerPosition = Vector2.Zero;
        RawPointerDown = PointerUp = PointerHeld = PointerTakenByUi = AnyKeyDown = false;
        PointerPosition = Vector2.Zero;
    }
}
