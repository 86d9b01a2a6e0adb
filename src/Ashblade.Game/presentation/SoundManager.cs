using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The one place that plays the game's sound effects. Lives for the whole run.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? Instance;

    public AudioClip? clickSound;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    public void MakeClickSound() => _ = clickSound;
}