/*
 * Assembles a small demo scene: camera, shared sound and data objects, background, then the ninja
 * and the interface. The ninja is a puppet rig whose looping clip calls ShowcaseActor.Swing at the
 * strike, and that method plays the swish and the sparks given to the actor here. The actor also
 * turns the ninja on key or pointer input, independently of the clip. The two buttons act through
 * SceneManager and SoundManager and never touch the ninja.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Audio;
using Ashblade.Game.Content.Props;
using Ashblade.Game.Content.Puppets;

namespace Ashblade.Game.Content.Scenes;

/// <summary>
/// The first scene until the menu takes its place: a title, a puppet that loops a sword swing with an
/// animation event, a button that starts a play with the default character, one that plays a sound, the music
/// and a stage background.
/// </summary>
public static class ShowcaseScene
{
    public const string SOUND_BUTTON = "SoundButton";
    public const string PLAY_BUTTON = "PlayButton";

    /// <summary>The character the Play button starts with, until character select exists.</summary>
    private const int DEFAULT_CHARACTER = 0;

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 2f, -10f);
        cameraObject.AddComponent<Camera>();

        SoundManagerPrefab.Create();
        PersistentDataPrefab.Create(withItemCounts: false);
        var anchor = new GameObject("StageAnchor");
        BackgroundPrefab.Create(anchor.Transform);

        BuildNinja();
        BuildInterface();
    }

    private static void BuildNinja()
    {
        // Parents are listed before their children, and the poses below address joints by these
        // same names. Hips has no sprite; it is the root joint that carries legs and torso, so
        // shifting it moves the whole figure. The sword hangs from the front arm and follows its
        // swing.
        var rig = new PuppetRig("ShowcaseNinja")
            .Part("Hips", null, new Vector2(0f, 0.44f), null)
            .Part("LegBack", "Hips", new Vector2(-0.06f, 0f), ShowcaseArt.Part("Leg"), -2, 8f)
            .Part("LegFront", "Hips", new Vector2(0.06f, 0f), ShowcaseArt.Part("Leg"), 1, -8f)
            .Part("Torso", "Hips", new Vector2(0f, -0.05f), ShowcaseArt.Part("Torso"))
            .Part("ArmBack", "Torso", new Vector2(-0.04f, 0.42f), ShowcaseArt.Part("Arm"), -3, 20f)
            .Part("Head", "Torso", new Vector2(0.02f, 0.5f), ShowcaseArt.Part("Head"), 2)
            .Part("ArmFront", "Torso", new Vector2(0.04f, 0.42f), ShowcaseArt.Part("Arm"), 4, -30f)
            .Part("Sword", "ArmFront", new Vector2(0f, -0.34f), ShowcaseArt.Part("Sword"), -1, 100f);

        var ninja = new GameObject("ShowcaseNinja");
        ninja.Transform.Position = new Vector3(0f, 0f, 0f);
        ninja.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        PuppetBuilder.Build(rig, ninja, 10, "Character");

        // Repeats the arm and sword angles given in the rig, so the clip starts from the stance
        // the puppet is built in. Change both places together.
        Pose rest = new Pose().Rotate("ArmFront", -30f).Rotate("Sword", 100f);
        Pose windUp = new Pose().Rotate("ArmFront", -150f).Rotate("Sword", 60f).Rotate("Torso", 8f).Offset("Hips", new Vector2(0f, -0.04f));
        // From wind-up to here the front arm turns 140 degrees, from -150 to -10, while the torso
        // tips from 8 to -12 to put weight behind the blow.
        Pose strike = new Pose().Rotate("ArmFront", -10f).Rotate("Sword", 150f).Rotate("Torso", -12f).Rotate("LegFront", -30f).Rotate("LegBack", 25f);
        // The ninja rests until 0.7 s, winds up by 0.95 s and strikes within 0.07 s, then holds
        // the blow until 1.3 s of the 1.6 s loop. The event shares the strike key's time, 1.02 s;
        // if one moves without the other, sound and sparks drift off the blow. Using nameof keeps
        // the event's method name right through a rename.
        AnimationClip idle = new PoseClipBuilder(rig, "Idle", 1.6f, loop: true)
            .Key(0f, rest).Key(0.7f, rest).Key(0.95f, windUp).Key(1.02f, strike).Key(1.3f, strike)
            .Event(1.02f, nameof(ShowcaseActor.Swing))
            .Build();
        // The only state is also the default, so the swing repeats without any trigger.
        var controller = new AnimatorController("ShowcaseNinja").State("Idle", idle).Default("Idle");

        // Sits on the same object as the Animator, since the clip's event names a method of this
        // component.
        ShowcaseActor actor = ninja.AddComponent<ShowcaseActor>();
        var sparkObject = new GameObject("Sparks");
        sparkObject.Transform.SetParent(ninja.Transform, worldPositionStays: false);
        // Local to the ninja, whose scale of 1.4 puts the burst 0.98 to its right and 1.26 up. As
        // a child it switches sides when the actor turns the ninja.
        sparkObject.Transform.LocalPosition = new Vector3(0.7f, 0.9f, 0f);
        ParticleSystem sparks = sparkObject.AddComponent<ParticleSystem>();
        // Keeps the burst back until Swing plays it.
        sparks.PlayOnAwake = false;
        sparks.BurstCount = 14;
        sparks.StartLifetime = 0.35f;
        sparks.StartColor = Color.FromHex("#fff3b0");
        // Ends fully transparent, so the sparks fade out instead of popping away.
        sparks.EndColor = Color.FromHex("#ff7a30").WithAlpha(0f);
        sparks.StartSize = 0.08f;
        sparks.DirectionDegrees = 0f;
        sparks.SpreadDegrees = 120f;
        sparks.StartSpeedMin = 2f;
        sparks.StartSpeedMax = 5f;
        sparks.Gravity = 6f;
        sparks.SortingLayerName = GameLayers.SORTING_EFFECT;
        actor.sparks = sparks;
        actor.voice = ninja.AddComponent<AudioSource>();
        actor.swish = GameAudio.Get(SoundId.Miss);
        ninja.AddComponent<Animator>().Controller = controller;
    }

    private static void BuildInterface()
    {
        var canvasObject = new GameObject("ShowcaseCanvas");
        canvasObject.AddComponent<UiCanvas>();

        var title = new GameObject("Title");
        title.Transform.SetParent(canvasObject.Transform, false);
        UiRect.Of(title).Place(UiAnchor.Top, new Vector2(0f, -100f), new Vector2(900f, 120f));
        UiText titleText = title.AddComponent<UiText>();
        titleText.Text = "ASHBLADE";
        titleText.FontSize = 96f;
        titleText.Bold = true;
        titleText.Color = Color.FromHex("#fff1e0");
        titleText.Outline = Color.FromHex("#1a0f14");

        var hint = new GameObject("Hint");
        hint.Transform.SetParent(canvasObject.Transform, false);
        UiRect.Of(hint).Place(UiAnchor.Top, new Vector2(0f, -215f), new Vector2(900f, 40f));
        UiText hintText = hint.AddComponent<UiText>();
        hintText.Text = "Tap a side or press \u2190 \u2192 to turn";
        hintText.FontSize = 28f;
        hintText.Color = Color.FromHex("#f3d9c4");
        hintText.Outline = Color.FromHex("#1a0f14");

        // At 280 wide and centred on -160 and 160, the two buttons leave a gap of 40.
        // ShowcaseActor ignores pointer presses in the lowest fifth of the screen, so raising the
        // buttons could make a press on them turn the ninja too.
        Button(canvasObject, PLAY_BUTTON, "Play", UiSprite.ButtonPrimary, new Vector2(-160f, 58f),
            static () => SceneManager.LoadScene(GameScene.BuildIndex(DEFAULT_CHARACTER)));
        // Without a SoundManager the press does nothing.
        Button(canvasObject, SOUND_BUTTON, "Play a sound", UiSprite.ButtonSecondary, new Vector2(160f, 58f),
            static () => SoundManager.Instance?.MakeClickSound());
    }

    private static void Button(GameObject canvas, string name, string text, UiSprite look, Vector2 at, Action onClick)
    {
        var button = new GameObject(name);
        button.Transform.SetParent(canvas.Transform, false);
        UiRect.Of(button).Place(UiAnchor.Bottom, at, new Vector2(280f, 96f));
        UiImage face = button.AddComponent<UiImage>();
        face.Sprite = UiSkin.Get(look);
        button.AddComponent<UiButton>().OnClick.AddListener(onClick);

        var label = new GameObject("Label");
        label.Transform.SetParent(button.Transform, false);
        // Zero margins make the label fill the button's face, whatever size the button has.
        UiRect.Of(label).SetStretch(0f, 0f, 0f, 0f);
        UiText labelText = label.AddComponent<UiText>();
        labelText.Text = text;
        labelText.FontSize = 30f;
        labelText.Color = Color.White;
    }
}
