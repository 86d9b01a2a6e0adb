/*
 * Maps each SoundId to the recipe that synthesises it and to a clip name derived from the enum
 * member. The name table is built once, when the type initialises, and its length sizes the array
 * of lazy clips in GameAudio, which casts each index back to a SoundId. This relies on the enum's
 * values running from zero without gaps, so that a value doubles as an array index.
 */
using Ashblade.Engine;

namespace Ashblade.Game.Content.Audio;

/// <summary>Builds the game's sound effects from the procedural kit. Each call synthesises afresh; the caller keeps the clip.</summary>
public static class SoundBank
{
    public static int Count => Names.Length;

    private static readonly string[] Names = BuildNames();

    /// <summary>The clip name the game looks sounds up by, e.g. "talviSkill".</summary>
    public static string NameOf(SoundId id)
    {
        int index = (int)id;
        // The unsigned cast turns a negative id into a huge number, so one comparison guards both
        // ends: -1 becomes 4294967295 and gets the first name, "hit1".
        return (uint)index < (uint)Names.Length ? Names[index] : Names[0];
    }

    public static AudioClip Make(SoundId id)
    {
        string name = NameOf(id);
        // A new enum member gets its name automatically but its sound only from an arm here;
        // without one it falls through to the warning and the click.
        return id switch
        {
            SoundId.Hit1 => StrikeSounds.Hit1(name),
            SoundId.Hit2 => StrikeSounds.Hit2(name),
            SoundId.Hit3 => StrikeSounds.Hit3(name),
            SoundId.Skill => StrikeSounds.Skill(name),
            SoundId.Miss => StrikeSounds.Miss(name),
            SoundId.Kunai => StrikeSounds.Kunai(name),
            SoundId.TalviSkill => StrikeSounds.TalviSkill(name),
            SoundId.KunaiDrop => StrikeSounds.KunaiDrop(name),
            SoundId.DunmarSkill2 => StrikeSounds.DunmarSkill2(name),
            SoundId.HandSealSound => StrikeSounds.HandSeal(name),
            SoundId.Click => InterfaceSounds.Click(name),
            SoundId.CoinSound => InterfaceSounds.Coin(name),
            SoundId.Health => InterfaceSounds.Health(name),
            SoundId.Reward => InterfaceSounds.Reward(name),
            SoundId.Fire => ElementSounds.Fire(name),
            SoundId.Voltane => ElementSounds.Lightning(name),
            SoundId.IgnarrSound => ElementSounds.Fireball(name),
            SoundId.WaterSound => ElementSounds.Water(name),
            SoundId.BombSound => ElementSounds.Bomb(name),
            SoundId.WaterExplosion => ElementSounds.WaterBurst(name),
            SoundId.Umbrel => ElementSounds.BlackFlame(name),
            SoundId.Teleport => JutsuSounds.Teleport(name),
            SoundId.DunmarSkill => JutsuSounds.PowerUp(name),
            SoundId.CrimselSound => JutsuSounds.SlowMotion(name),
            SoundId.SealSound => JutsuSounds.Seal(name),
            SoundId.TavrenShadowClone => JutsuSounds.SmokePuff(name),
            SoundId.PyrenSkillSound => JutsuSounds.Birds(name),
            SoundId.KelvarCrimselEffect => JutsuSounds.ChargedBlast(name),
            SoundId.LutevaSound => MusicianSounds.FlutePhrase(name),
            SoundId.LutevaSound2 => MusicianSounds.LutePhrase(name),
            SoundId.BossWin => BossFightSounds.Win(name),
            SoundId.BossLoss => BossFightSounds.Loss(name),
            _ => UnknownSound(id),
        };
    }

    private static AudioClip UnknownSound(SoundId id)
    {
        Log.Warning($"sound bank: no sound {(int)id}, playing a click instead");
        // The clip is named "click", not the name Make resolved for the unknown id.
        return InterfaceSounds.Click(Names[(int)SoundId.Click]);
    }

    private static string[] BuildNames()
    {
        // Values come back in ascending order, which puts each name at its id's index.
        SoundId[] ids = Enum.GetValues<SoundId>();
        string[] names = new string[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            string member = ids[i].ToString();
            // Invariant casing keeps names the same on every machine; under Turkish rules the "I"
            // of IgnarrSound would become a dotless "ı".
            names[i] = char.ToLowerInvariant(member[0]) + member[1..];
        }
        return names;
    }
}
