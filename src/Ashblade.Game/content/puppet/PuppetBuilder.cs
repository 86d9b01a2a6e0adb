using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Game.Content.Puppets;

/// <summary>Creates the part objects of a <see cref="PuppetRig"/> under a root object or template.</summary>
public static class PuppetBuilder
{
    /// <summary>
    /// Adds one child object per part (nested as the rig says), each with a <see cref="SpriteRenderer"/> on
    /// <paramref name="sortingLayer"/> at <paramref name="baseSortingOrder"/> plus the part's offset. Under a
    /// template the parts are template objects too, so every copy gets its own. Build the puppet before giving
    /// the root its <see cref="Animator"/>, so the animator finds the parts when it binds.
    /// </summary>
    public static Puppet Build(PuppetRig rig, GameObject root, int baseSortingOrder = 0, string sortingLayer = "Default")
    {
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(root);
        var parts = new Dictionary<string, GameObject>(rig.Parts.Count, StringComparer.Ordinal);
        foreach (PuppetPart part in rig.Parts)
        {
            Transform parent = part.Parent is not null && parts.TryGetValue(part.Parent, out GameObject? p) ? p.Transform : root.Transform;
            if (parent.Find(part.Name) is not null)
            {
                Log.Warning($"puppet \"{rig.Name}\": \"{parent.Name}\" already has a child \"{part.Name}\"; the part was not built again");
                continue;
            }
            parts[part.Name] = CreatePart(part, parent, root.IsTemplate, baseSortingOrder, sortingLayer);
        }
        return new Puppet(rig, root, parts);
    }

    private static GameObject CreatePart(PuppetPart part, Transform parent, bool asTemplate, int baseSortingOrder, string sortingLayer)
    {
        // A live part is configured while inactive so its renderer joins the draw list already set up.
        GameObject go = asTemplate ? GameObject.CreateTemplate(part.Name) : GameObject.CreateInactive(part.Name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(part.Joint, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, part.Rotation);
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = part.Sprite;
        renderer.SortingLayerName = sortingLayer;
        renderer.SortingOrder = baseSortingOrder + part.SortingOffset;
        if (!asTemplate)
        {
            go.SetActive(true);
        }
        return go;
    }
}
