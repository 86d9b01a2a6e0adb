namespace Ashblade.Game;

/// <summary>The tutorial's strike: taps reach it through the tutorial controller, so it reads only the reset key.</summary>
public class AttackScriptInTutorial : AttackScript
{
    protected override void Update() => ReloadOnResetKey();
}
