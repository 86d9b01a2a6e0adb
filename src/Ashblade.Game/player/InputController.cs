using Ashblade.Engine;

namespace Ashblade.Game;

public delegate void BackEvent();

/// <summary>The back key (B here, the phone's back button on a device) as an event the menus subscribe to.</summary>
public sealed class InputController : Behaviour
{
    public static InputController? instance;

    public event BackEvent? OnInputBackEvent;

    protected override void Awake()
    {
        instance = this;
        Log.Info("Inptu controller awake");
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.B) || IsMenuBack())
        {
            Back();
        }
    }

    /// <summary>Away from a play, the pad's Back button goes back too (the menu reads Escape itself).</summary>
    private static bool IsMenuBack() =>
        Input.GetKeyDown(Key.PadBack) && GameManagerTest.instance is not { IsDestroyed: false };

    public void Back()
    {
        if (OnInputBackEvent is null)
        {
            Log.Info("back event = null");
            return;
        }
        OnInputBackEvent();
    }
}
