using System.Numerics;

namespace Ashblade.Engine;

/// <summary>
/// Finds where a scripted click on a control named in a script should land, or says plainly why it cannot: the
/// replays and the tests' clicks go through it.
/// </summary>
internal sealed class UiClickLookup(UiSystem ui, List<UiSelectable> selectables)
{
    /// <summary>
    /// Where to press to click the control on the live object named <paramref name="objectName"/>: the centre of
    /// its rectangle. False, with the reason in <paramref name="problem"/>, when no such control exists, it is
    /// hidden, it is not interactable, or another raycast target covers that point.
    /// </summary>
    public bool TryGetClickPoint(string objectName, out Vector2 designPosition, out string? problem)
    {
        designPosition = default;
        UiSelectable? candidate = null;
        for (int i = 0; i < selectables.Count; i++)
        {
            UiSelectable s = selectables[i];
            if (!s.IsDestroyed && s.GameObject.IsLive && s.GameObject.Name == objectName)
            {
                if (s.IsInteractable && UiHierarchy.IsUnderShowingCanvas(s.GameObject))
                {
                    candidate = s;
                    break;
                }
                candidate ??= s;
            }
        }
        if (candidate is null)
        {
            problem = DescribeMissing(objectName);
            return false;
        }
        if (!UiHierarchy.IsUnderShowingCanvas(candidate.GameObject))
        {
            problem = $"\"{objectName}\" is hidden: it is not under an enabled canvas";
            return false;
        }
        if (!candidate.IsInteractable)
        {
            problem = $"\"{objectName}\" is not interactable";
            return false;
        }
        Rect rect = candidate.Rect.ScreenRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            problem = $"\"{objectName}\" is hidden: its rectangle has no area";
            return false;
        }
        Vector2 centre = rect.Center;
        if (!Rect.Screen.Contains(centre))
        {
            problem = $"\"{objectName}\" is off screen at {centre}";
            return false;
        }
        UiGraphic? top = ui.HitTest(centre);
        if (top is null)
        {
            problem = $"\"{objectName}\" has no raycast target at its centre {centre}";
            return false;
        }
        if (UiHierarchy.ControlOf(top) != candidate)
        {
            problem = $"\"{objectName}\" is covered by \"{top.Name}\" at {centre}";
            return false;
        }
        designPosition = centre;
        problem = null;
        return true;
    }

    private static string DescribeMissing(string objectName)
    {
        World? world = World.Current;
        if (world is not null)
        {
            foreach (GameObject go in world.Objects)
            {
                if (go.Name != objectName || go.IsDestroyed)
                {
                    continue;
                }
                if (go.GetComponent<UiSelectable>() is null)
                {
                    return $"\"{objectName}\" has no button or toggle";
                }
                return $"\"{objectName}\" is hidden: the object is inactive";
            }
        }
        return $"no object named \"{objectName}\"";
    }
}
