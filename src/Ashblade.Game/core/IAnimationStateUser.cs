namespace Ashblade.Game;

/// <summary>
/// A component that plays animation states by name on some animator. The content check asks each one which
/// states it plays, so a name its controller lacks fails a test instead of a fight.
/// </summary>
public interface IAnimationStateUser
{
    /// <summary>Adds (animator, state name) for every state this component may play.</summary>
    void CollectPlayedStates(List<(Ashblade.Engine.Animator? Animator, string State)> states);
}
