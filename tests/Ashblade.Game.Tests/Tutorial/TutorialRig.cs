/*
 * Builds the least a tutorial test needs without loading the scene: a controller wired to its
 * text, hand and picture, and single enemies with fixed speed and stop range. Objects are created
 * inactive, filled in and only then activated, so their components never run with missing
 * references. The player is not built here; tests that need one call PlayerRig.Build themselves.
 */
using System.Numerics;

using Ashblade.Engine;
using Ashblade.Game.Tests.Play;

namespace Ashblade.Game.Tests.Tutorial;

/// <summary>A small tutorial in code: a controller with its text and hand, a player at x 0 and tutorial enemies.</summary>
internal static class TutorialRig
{
    /// <summary>
    /// Tests tell the hand's side by comparing its position with this exact value.
    /// </summary>
    public static readonly Vector2 RightPoint = new(300f, 0f);
    public static readonly Vector2 LeftPoint = new(-300f, 0f);

    /// <summary>
    /// maxIndex is independent of how many enemies are passed, so a test can promise more steps
    /// than there are enemies.
    /// </summary>
    public static TutorialControler Controller(int maxIndex = 3, params GameObject?[] enemies)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var text = new GameObject("Text");
        text.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        UiText label = text.AddComponent<UiText>();
        GameObject hand = GameObject.CreateInactive("Hand");
        hand.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        UiRect.Of(hand);
        GameObject picture = GameObject.CreateInactive("Picture");
        GameObject host = GameObject.CreateInactive("TutorialControler");
        TutorialControler controller = host.AddComponent<TutorialControler>();
        controller.enemies = enemies;
        controller.maxIndex = maxIndex;
        controller.touchHandObject = hand;
        controller.rightPoint = RightPoint;
        controller.leftPoint = LeftPoint;
        controller.textTutorial = text;
        controller.tutorialText = label;
        controller.tutorialPicture = picture;
        host.SetActive(true);
        return controller;
    }

    /// <summary>A tutorial enemy of the soldier rig's looks; one walking right is turned by a half turn.</summary>
    public static T Enemy<T>(float x, bool walkingRight, bool active = true) where T : EnemyInTutorial, new()
    {
        GameObject go = GameObject.CreateInactive(typeof(T).Name);
        go.Tag = PlayerTags.ENEMY;
        go.Layer = GameLayers.Enemy;
        go.Transform.Position = new Vector3(x, 0f, 0f);
        // Unrotated enemies walk left, towards smaller x.
        if (walkingRight)
        {
            go.Transform.Rotate(0f, 180f, 0f);
        }
        EnemyRig.Body(go);
        go.AddComponent<Animator>().Controller = EnemyRig.SoldierController();
        T enemy = go.AddComponent<T>();
        enemy.moveSpeed = 2f;
        enemy.stopRange = 1.5f;
        // The rig's bodies are centred on their position.
        enemy.sightHeight = 0f;
        // With active false the caller can still change fields and must activate the object
        // itself.
        if (active)
        {
            go.SetActive(true);
        }
        return enemy;
    }
}
