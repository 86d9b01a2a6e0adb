using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// An icon button that flips between an off and an on picture. It changes only its own icon: the settings panel
/// is what switches the sound and the music.
/// </summary>
public abstract class SwitchIconButton : Behaviour
{
    /// <summary>The off picture first, the on picture second.</summary>
    public Sprite?[] states = [];

    public bool isOn;

    protected override void Start()
    {
        isOn = ReadStoredState();
        ShowState();
    }

    public void Switch()
    {
        SoundManager.Instance?.MakeClickSound();
        isOn = !isOn;
        ShowState();
    }

    /// <summary>Whether the persistent data holds the switch as on.</summary>
    protected abstract bool ReadStoredState();

    private void ShowState()
    {
        UiImage? image = GetComponent<UiImage>();
        int index = isOn ? 1 : 0;
        if (image is not null && index < states.Length)
        {
            image.Sprite = states[index];
        }
    }
}
