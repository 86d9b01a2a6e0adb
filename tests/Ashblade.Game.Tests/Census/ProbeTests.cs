/*
 * Loads each scene in the build list into one world, follows object references out from its game
 * objects, and collects the exact type of each component met. Walk takes a game object, WalkFields
 * reads an object's fields by reflection, and Visit decides how a field's value is followed; they
 * call one another and share the two sets, placed and seen. The result is two sorted lists under
 * /tmp, and since nothing is asserted, the test can fail only by an exception.
 */
using System.Collections;
using System.Reflection;
using Ashblade.Engine;

namespace Ashblade.Game.Tests.Census;

[Collection(WorldCollection.Name)]
public sealed class ProbeTests
{
    [Fact]
    public void Probe()
    {
        var placed = new HashSet<Type>();
        // Compared by reference, so two distinct objects that count as equal are both walked; kept
        // across scenes, so a shared object is walked once.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        World world = GameFixture.NewWorld(0);
        foreach (int index in SceneManager.BuildIndices.ToList())
        {
            world.LoadSceneNow(index);
            foreach (GameObject go in world.Objects.ToList()) Walk(go, placed, seen);
        }
        Type baseType = typeof(Component);
        var all = typeof(AshbladeGame).Assembly.GetTypes().Where(t => !t.IsAbstract && baseType.IsAssignableFrom(t)).ToList();
        var lines = all.Where(t => !placed.Contains(t)).Select(t => t.FullName!).OrderBy(n => n).ToList();
        File.WriteAllLines("/tmp/census-unplaced.txt", lines);
        File.WriteAllLines("/tmp/census-all.txt", all.Select(t => t.FullName!).OrderBy(n => n));
    }

    private static void Walk(GameObject go, HashSet<Type> placed, HashSet<object> seen)
    {
        if (!seen.Add(go)) return;
        for (int i = 0; i < go.ComponentCount; i++)
        {
            Component c = go.GetComponentAt(i);
            placed.Add(c.GetType());
            WalkFields(c, placed, seen, 0);
        }
        for (int k = 0; k < go.Transform.ChildCount; k++) Walk(go.Transform.GetChild(k).GameObject, placed, seen);
    }

    private static void WalkFields(object o, HashSet<Type> placed, HashSet<object> seen, int depth)
    {
        if (depth > 20) return;
        // GetFields does not return the private fields of base classes, so each level is read by
        // itself with DeclaredOnly.
        for (Type? t = o.GetType(); t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                object? v = f.GetValue(o);
                Visit(v, placed, seen, depth);
            }
        }
    }

    private static void Visit(object? v, HashSet<Type> placed, HashSet<object> seen, int depth)
    {
        switch (v)
        {
            case null: return;
            case GameObject g: Walk(g, placed, seen); return;
            // A component held in a field leads to its whole game object, so templates outside the
            // scene count as placed too.
            case Component c: Walk(c.GameObject, placed, seen); return;
            // A string is enumerable, so without this case the next ones would visit it character
            // by character.
            case string: return;
            case Delegate d:
                // Follows objects captured by handlers; a static handler has a null target and
                // ends at the null case.
                foreach (Delegate x in d.GetInvocationList()) Visit(x.Target, placed, seen, depth + 1);
                return;
            case IEnumerable e when v is Array || v.GetType().Namespace?.StartsWith("System") == true:
                foreach (object? x in e) Visit(x, placed, seen, depth + 1);
                return;
        }
        if (v.GetType().IsClass && v.GetType().Assembly == typeof(AshbladeGame).Assembly && seen.Add(v))
            WalkFields(v, placed, seen, depth + 1);
    }
}
