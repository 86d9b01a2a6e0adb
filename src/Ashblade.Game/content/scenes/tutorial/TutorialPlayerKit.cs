using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>The tutorial's player: its strike takes taps only from the tutorial controller.</summary>
public sealed class TutorialPlayerKit : PlayerKit
{
    public override AttackScript AddStrike(GameObject player) => player.AddComponent<AttackScriptInTutorial>();
}
