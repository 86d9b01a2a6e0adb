using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Asks the portal skill, when the kit has one, to move its portal to one side.</summary>
internal static class PortalMove
{
    public const string LEFT = "ChangePositionVorluLeft";
    public const string RIGHT = "ChangePositionVorluRight";

    public static void Ask(Behaviour? portalSkill, string operation)
    {
        if (portalSkill is null || portalSkill.IsDestroyed)
        {
            return;
        }
        Messages.FindNoArg(portalSkill.GetType(), operation, publicOnly: true)?.Invoke(portalSkill);
    }
}
