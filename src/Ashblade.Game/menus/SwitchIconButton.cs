using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>
/// An icon button that flips between an off and an on picture and applies the switch it shows, the same way the
/// settings panel does, so the two always agree. Each time its panel shows again it follows the live switch.
/// </summary>
public abstract class SwitchIconButton : Behaviour
{
    /// <summary>The off picture first, the on picture second.</summary>
    public Sprite?[] states = [];

    public bool isOn;

    private bool started;

    protected override void OnEnable()
    {
        // The first show waits for Start, which reads the stored switch.
        if (started)
        {
            isOn = LiveState();
            ShowState();
        }
    }

    protected override void Start()
    {
        isOn = ReadStoredState();
        ShowState();
        started = true;
    }

    public void Switch()
    {
        SoundManager.Instance?.MakeClickSound();
        isOn = !isOn;
        ShowState();
        Apply(isOn);
    }

    /// <summary>Whether the persistent data holds the switch as on.</summary>
    protected abstract bool ReadStoredState();

    /// <summary>Whether the switch is on right now, whoever last flipped it.</summary>
    protected abstract bool LiveState();

    /// <summary>Puts the switch into effect and stores it.</summary>
    protected abstract void Apply(bool on);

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
