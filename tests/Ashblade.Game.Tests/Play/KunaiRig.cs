using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Play;

/// <summary>The kunai a throw creates and the two kunai buttons with their covers.</summary>
internal static class KunaiRig
{
    /// <summary>Fast enough to cross a stage quarter in a blink, slow enough to meet every body it crosses.</summary>
    public const float KUNAI_SPEED = 12f;

    public const string KUNAI_TAG = "Kunai";

    public static GameObject Template(float speed = KUNAI_SPEED)
    {
        GameObject kunai = GameObject.CreateTemplate("Kunai");
        kunai.Tag = KUNAI_TAG;
        BoxCollider2D box = kunai.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.3f, 0.1f);
        box.IsTrigger = true;
        kunai.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        kunai.AddComponent<ItemScript>().moveSpeed = speed;
        kunai.AddComponent<SpriteRenderer>().Sprite = GameFixture.BlankSprite(30, 10, "kunai");
        return kunai;
    }

    public static (KunaiButton Button, UiImage Cover) Button(string name)
    {
        var go = new GameObject(name);
        KunaiButton button = go.AddComponent<KunaiButton>();
        var cover = new GameObject(name + "Cover");
        cover.Transform.SetParent(go.Transform);
        button.foreGround = cover.AddComponent<UiImage>();
        return (button, button.foreGround);
    }

    /// <summary>Live kunai in the world, not counting the template.</summary>
    public static int Flying(World world) => world.CountWithTag(KUNAI_TAG);
}
