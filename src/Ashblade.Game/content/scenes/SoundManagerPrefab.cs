/*
 * Assembles the sound manager object with its looping music player and its sound clips, then
 * switches it on and returns the manager. The music takes one of two routes: its clip is set here
 * if it is ready, otherwise a MusicAttach on the same object supplies it later. The effect clips
 * are fetched straight away in both cases.
 */
using Ashblade.Engine;
using Ashblade.Game.Content.Audio;

namespace Ashblade.Game.Content.Scenes;

/// <summary>The run-long sound manager as every scene holds it: the thirty-two clips and a looping music player.</summary>
public static class SoundManagerPrefab
{
    public static SoundManager Create()
    {
        // Created inactive so that the player and the manager already have their settings and
        // clips when they wake.
        GameObject go = GameObject.CreateInactive("SoundManager");
        AudioSource music = go.AddComponent<AudioSource>();
        music.Loop = true;
        music.Channel = AudioChannel.Music;
        if (GameAudio.IsMusicReady)
        {
            music.Clip = GameAudio.Music;
            music.PlayOnAwake = true;
        }
        else
        {
            // MusicAttach checks in each update until the music is ready, then sets the clip,
            // plays it if the player is enabled and live, and disables itself.
            go.AddComponent<MusicAttach>().player = music;
        }
        // Each field takes the clip of the matching SoundId; a new sound needs its own assignment
        // here or its field keeps its default.
        SoundManager manager = go.AddComponent<SoundManager>();
        manager.hit1 = GameAudio.Get(SoundId.Hit1);
        manager.hit2 = GameAudio.Get(SoundId.Hit2);
        manager.hit3 = GameAudio.Get(SoundId.Hit3);
        manager.skill = GameAudio.Get(SoundId.Skill);
        manager.miss = GameAudio.Get(SoundId.Miss);
        manager.fire = GameAudio.Get(SoundId.Fire);
        manager.teleport = GameAudio.Get(SoundId.Teleport);
        manager.click = GameAudio.Get(SoundId.Click);
        manager.kunai = GameAudio.Get(SoundId.Kunai);
        manager.talviSkill = GameAudio.Get(SoundId.TalviSkill);
        manager.coinSound = GameAudio.Get(SoundId.CoinSound);
        manager.voltane = GameAudio.Get(SoundId.Voltane);
        manager.health = GameAudio.Get(SoundId.Health);
        manager.reward = GameAudio.Get(SoundId.Reward);
        manager.kunaiDrop = GameAudio.Get(SoundId.KunaiDrop);
        manager.dunmarSkill = GameAudio.Get(SoundId.DunmarSkill);
        manager.ignarrSound = GameAudio.Get(SoundId.IgnarrSound);
        manager.crimselSound = GameAudio.Get(SoundId.CrimselSound);
        manager.dunmarSkill2 = GameAudio.Get(SoundId.DunmarSkill2);
        manager.sealSound = GameAudio.Get(SoundId.SealSound);
        manager.waterSound = GameAudio.Get(SoundId.WaterSound);
        manager.bombSound = GameAudio.Get(SoundId.BombSound);
        manager.waterExplosion = GameAudio.Get(SoundId.WaterExplosion);
        manager.handSealSound = GameAudio.Get(SoundId.HandSealSound);
        manager.umbrel = GameAudio.Get(SoundId.Umbrel);
        manager.tavrenShadowClone = GameAudio.Get(SoundId.TavrenShadowClone);
        manager.pyrenSkillSound = GameAudio.Get(SoundId.PyrenSkillSound);
        manager.lutevaSound = GameAudio.Get(SoundId.LutevaSound);
        manager.lutevaSound2 = GameAudio.Get(SoundId.LutevaSound2);
        manager.kelvarCrimselEffect = GameAudio.Get(SoundId.KelvarCrimselEffect);
        manager.bossWin = GameAudio.Get(SoundId.BossWin);
        manager.bossLoss = GameAudio.Get(SoundId.BossLoss);
        // Activation comes last: PlayOnAwake and the fields above must be set before it.
        go.SetActive(true);
        return manager;
    }
}
