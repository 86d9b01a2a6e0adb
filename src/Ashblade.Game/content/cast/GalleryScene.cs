using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Content.Kit;
using Ashblade.Game.Content.Props;

namespace Ashblade.Game.Content.Cast;

/// <summary>
/// The cast on show: every character in three rows, the nine foot soldiers, the bosses and a bomb bird, each
/// cycling through its states on a dark neutral backdrop, with the pick-ups, the strike effects and the UI skin.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    private const float CharacterScale = 0.45f;
    private const float EnemyScale = 0.5f;
    private const float BossScale = 0.4f;
    private const int PerRow = 12;

    private static readonly Lazy<Sprite> BackdropSprite = new(PaintBackdrop, LazyThreadSafetyMode.ExecutionAndPublication);

    public static void Build()
    {
        // A little wider than the game's view and raised a touch, so the top row's raised weapons and the
        // bosses' feet both stay on the picture.
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 1.75f, -10f);
        Camera lens = camera.AddComponent<Camera>();
        lens.BackgroundColor = new Color(0.1f, 0.1f, 0.12f);
        lens.OrthographicSize = 3.75f;

        var backdrop = new GameObject("Backdrop");
        backdrop.Transform.Position = new Vector3(0f, 1.6f, 0f);
        backdrop.Transform.LocalScale = new Vector3(10f, 1f, 1f);
        SpriteRenderer back = backdrop.AddComponent<SpriteRenderer>();
        back.Sprite = BackdropSprite.Value;
        back.SortingLayerName = GameLayers.SORTING_BACKGROUND;

        int slot = 0;
        for (int id = 0; id < CharacterLooks.Count; id++)
        {
            int row = id / PerRow;
            float x = -5.5f + ((id % PerRow) * 1.0f);
            Place($"Character{id}", new Vector3(x, 4.2f - (row * 1.15f), 0f), CharacterScale, root => CastFactory.BuildCharacter(id, root), RigKind.Humanoid, slot++);
        }
        for (int type = EnemyLooks.FirstType; type <= EnemyLooks.LastType; type++)
        {
            int t = type;
            Place($"Enemy{type}", new Vector3(-5.5f + ((type - 1) * 1.1f), 0.6f, 0f), EnemyScale, root => CastFactory.BuildEnemy(t, root), RigKind.Humanoid, slot++);
        }
        for (int i = 0; i < BossLooks.Names.Count; i++)
        {
            string look = BossLooks.Names[i];
            Place($"Boss{look}", new Vector3(-5.2f + (i * 2.5f), -1.85f, 0f), BossScale, root => CastFactory.BuildBoss(look, root), RigKind.Boss, slot++);
        }
        Place("BombBird", new Vector3(4.2f, -0.7f, 0f), 0.9f, static root => CastFactory.BuildBombBird(root), RigKind.BombBird, slot);
        PropsGallery.Build(propsAt: new Vector3(3.95f, 0.6f, 0f), effectsAt: new Vector3(5.6f, 2.4f, 0f));
    }

    private static void Place(string name, Vector3 position, float scale, Func<GameObject, CastActor> build, RigKind kind, int slot)
    {
        GameObject root = GameObject.CreateInactive(name);
        root.Transform.Position = position;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        CastActor actor = build(root);
        GalleryCycler cycler = root.AddComponent<GalleryCycler>();
        cycler.Setup(actor.Animator, CastAnimations.StateNames(kind), (slot % 7) * 0.17f);
        root.SetActive(true);
    }

    private static Sprite PaintBackdrop()
    {
        // A small vertical gradient stretched over the view: cool grey above, near black at the floor.
        var canvas = new Canvas(16, 90);
        canvas.FillBox(new Vector2(8f, 45f), new Vector2(16f, 90f),
            Paint.Linear(Vector2.Zero, new Vector2(0f, 90f), new Color(0.24f, 0.24f, 0.28f), new Color(0.08f, 0.08f, 0.1f)));
        return canvas.ToSprite("gallery-backdrop", new Vector2(0.5f, 0.5f), 10f);
    }
}
