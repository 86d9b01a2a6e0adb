namespace Ashblade.Game;

/// <summary>The menu's music icon; it starts from the stored music switch (missing counts as on).</summary>
public sealed class MusicButton : SwitchIconButton
{
    protected override bool ReadStoredState() => DataScript.Instance?.IsMusicEnable() ?? true;

    protected override bool LiveState() => SoundSwitches.MusicOn;

    protected override void Apply(bool on) => SoundSwitches.SetMusic(on);
}
