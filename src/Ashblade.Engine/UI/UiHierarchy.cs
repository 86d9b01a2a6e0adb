namespace Ashblade.Engine;

/// <summary>What the interface reads off the object tree: which control a graphic belongs to and whether an object shows.</summary>
internal static class UiHierarchy
{
    /// <summary>The nearest enabled control on the graphic's object or its parents, up to its canvas.</summary>
    public static UiSelectable? ControlOf(UiGraphic graphic)
    {
        for (Transform? t = graphic.Transform; t is not null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            List<Component> components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is UiSelectable { Enabled: true, IsDestroyed: false } s)
                {
                    return s;
                }
            }
            if (go.GetComponent<UiCanvas>() is not null)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>Some canvas above (or on) the object and every canvas on the way enabled.</summary>
    public static bool IsUnderShowingCanvas(GameObject go)
    {
        bool any = false;
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            UiCanvas? c = t.GameObject.GetComponent<UiCanvas>();
            if (c is not null)
            {
                if (!c.Enabled)
                {
                    return false;
                }
                any = true;
            }
        }
        return any;
    }

    /// <summary>Interactable and under a showing canvas: a press or the focus can use it.</summary>
    public static bool IsUsable(UiSelectable s) => s.IsInteractable && IsUnderShowingCanvas(s.GameObject);
}
