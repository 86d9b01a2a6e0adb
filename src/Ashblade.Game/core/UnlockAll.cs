namespace Ashblade.Game;

/// <summary>Developer switch: unlocks the whole roster when it starts.</summary>
public sealed class UnlockAll : Ashblade.Engine.Behaviour
{
    protected override void Start() => DataScript.Instance?.UnlockAllCharacters();
}
