using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// A question in front of its panel before something that cannot be undone (erasing the progress, spending
/// coins): it covers the panel and catches every press until Yes or No is chosen, and the back key answers No.
/// </summary>
public sealed class ConfirmationPanel : Behaviour
{
    /// <summary>The question, set each time the panel asks.</summary>
    public UiText? message;

    private Action? onYes;

    public bool IsOpen => GameObject.ActiveSelf && !IsDestroyed;

    /// <summary>Shows the panel with <paramref name="question"/>; <paramref name="yes"/> runs only when Yes is chosen.</summary>
    public void Ask(string question, Action yes)
    {
        message?.Text = question;
        onYes = yes;
        GameObject.SetActive(true);
    }

    public void Yes()
    {
        Action? action = onYes;
        onYes = null;
        GameObject.SetActive(false);
        action?.Invoke();
    }

    public void No()
    {
        SoundManager.Instance?.MakeClickSound();
        onYes = null;
        GameObject.SetActive(false);
    }

    /// <summary>Answers No to whichever panel is open; false when none was.</summary>
    public static bool DismissOpen(ConfirmationPanel?[] panels)
    {
        for (int i = 0; i < panels.Length; i++)
        {
            if (panels[i] is { IsOpen: true } open)
            {
                open.No();
                return true;
            }
        }
        return false;
    }
}
