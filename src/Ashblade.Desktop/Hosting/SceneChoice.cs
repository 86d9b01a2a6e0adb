/*
 * Resolves the scene in three steps: null gives the start scene, a plain number must be a
 * registered build index, and anything else is looked up as a name. On failure, error holds the
 * message and buildIndex must not be used.
 */
using System.Globalization;

using Ashblade.Engine;
using Ashblade.Game;

namespace Ashblade.Desktop;

/// <summary>Turns the --scene value into a registered build index.</summary>
internal static class SceneChoice
{
    public static bool TryResolve(string? scene, out int buildIndex, out string? error)
    {
        error = null;
        if (scene is null)
        {
            buildIndex = AshbladeGame.StartScene;
            return true;
        }
        // NumberStyles.None accepts digits only, so "-1", "+3" or a number too large for int goes
        // to the name lookup.
        if (int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out buildIndex))
        {
            if (SceneManager.IsRegistered(buildIndex))
            {
                return true;
            }
            error = $"unknown scene {scene}: no scene has that build index";
            return false;
        }
        buildIndex = SceneManager.IndexOf(scene);
        if (buildIndex >= 0)
        {
            return true;
        }
        error = $"unknown scene \"{scene}\"";
        return false;
    }
}
