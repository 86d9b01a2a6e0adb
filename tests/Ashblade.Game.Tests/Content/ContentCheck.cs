/*
 * Collects authoring faults as readable lines, walking from a world's parentless objects through
 * their components, children and the templates that component fields refer to. Animators report
 * their own unbound events and missing targets, while states played by other components are
 * checked against the animator they name. One set of visited objects is shared by the whole walk,
 * so an object is examined once and templates that refer to each other cannot recurse forever.
 * Problems returns the list, empty when nothing was found, and leaves judging it to the caller.
 */
using System.Collections;
using System.Reflection;

using Ashblade.Engine;

namespace Ashblade.Game.Tests.Content;

/// <summary>
/// Walks the live objects of a scene and every template their components reach, and lists the authoring
/// faults an animator would only meet in the middle of play: events nobody receives, keyed parts that do not
/// exist, and states a component plays that its controller lacks.
/// </summary>
internal static class ContentCheck
{
    public static List<string> Problems(World world)
    {
        var problems = new List<string>();
        // Compares by instance, so two distinct objects are both visited even if they count as
        // equal.
        var seen = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        // Roots are gathered first, so the enumeration of world.Objects is over before Walk calls
        // into component code.
        var roots = new List<GameObject>();
        foreach (GameObject go in world.Objects)
        {
            if (go.Transform.Parent is null)
            {
                roots.Add(go);
            }
        }
        foreach (GameObject root in roots)
        {
            Walk(root, seen, problems);
        }
        return problems;
    }

    private static void Walk(GameObject go, HashSet<GameObject> seen, List<string> problems)
    {
        // Marking the object before going deeper is what stops a cycle, such as a template whose
        // component refers back to it.
        if (!seen.Add(go))
        {
            return;
        }
        for (int i = 0; i < go.ComponentCount; i++)
        {
            Component c = go.GetComponentAt(i);
            if (c is Animator animator)
            {
                var found = new List<string>();
                animator.CollectUnboundEvents(found);
                animator.CollectMissingTargets(found);
                problems.AddRange(found.Select(f => $"{Path(go)}: {f}"));
            }
            if (c is IAnimationStateUser user)
            {
                var states = new List<(Animator? Animator, string State)>();
                user.CollectPlayedStates(states);
                foreach ((Animator? target, string state) in states)
                {
                    // A user may list a state with no animator; there is no controller to check it
                    // against, so it is passed over.
                    if (target is not null && !target.HasState(state))
                    {
                        problems.Add($"{Path(go)}: {c.GetType().Name} plays state \"{state}\" that {Path(target.GameObject)}'s controller lacks");
                    }
                }
            }
            foreach (GameObject template in ReferencedTemplates(c))
            {
                Walk(template, seen, problems);
            }
        }
        for (int i = 0; i < go.Transform.ChildCount; i++)
        {
            Walk(go.Transform.GetChild(i).GameObject, seen, problems);
        }
    }

    private static IEnumerable<GameObject> ReferencedTemplates(Component c)
    {
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read in turn; DeclaredOnly keeps inherited fields from coming up twice.
        for (Type? t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                object? value = f.GetValue(c);
                foreach (GameObject go in ObjectsIn(value))
                {
                    if (go.IsTemplate)
                    {
                        // A field may point at a part deep inside a template, so the root is
                        // returned and the whole template gets walked. Live objects are left out
                        // because Walk reaches them from the scene's roots.
                        yield return go.Transform.Root().GameObject;
                    }
                }
            }
        }
    }

    private static IEnumerable<GameObject> ObjectsIn(object? value)
    {
        switch (value)
        {
            case GameObject go:
                yield return go;
                break;
            case Component component when component.IsAttachedForCheck():
                yield return component.GameObject;
                break;
            // A string is itself enumerable, so it must be caught before the IEnumerable case or
            // its characters would be walked one by one.
            case string:
                break;
            // Collections are opened one level deep: a list inside a list is not searched, nor are
            // a dictionary's pairs. A null value matches no case and yields nothing.
            case IEnumerable items:
                foreach (object? item in items)
                {
                    if (item is GameObject g)
                    {
                        yield return g;
                    }
                    else if (item is Component k && k.IsAttachedForCheck())
                    {
                        yield return k.GameObject;
                    }
                }
                break;
        }
    }

    /// <summary>
    /// Reading GameObject is the test itself: InvalidOperationException means the component is
    /// unattached, and any other exception passes through to the caller.
    /// </summary>
    private static bool IsAttachedForCheck(this Component c)
    {
        try
        {
            _ = c.GameObject;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Names are gathered from the object up to its root and then reversed, so c under b under a
    /// reads "a/b/c", with "template " in front for a template.
    /// </summary>
    private static string Path(GameObject go)
    {
        var parts = new List<string>();
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            parts.Add(t.Name);
        }
        parts.Reverse();
        return (go.IsTemplate ? "template " : "") + string.Join('/', parts);
    }
}
