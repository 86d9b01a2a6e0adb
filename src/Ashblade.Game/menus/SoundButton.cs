namespace Ashblade.Game;

/// <summary>The menu's sound icon; it starts from the stored sound switch (missing counts as on).</summary>
public sealed class SoundButton : SwitchIconButton
{
    protected override bool ReadStoredState() => DataScript.Instance?.IsSoundEnable() ?? true;

    protected override bool LiveState() => SoundSwitches.SoundOn;

    protected override void Apply(bool on) => SoundSwitches.SetSound(on);
}
