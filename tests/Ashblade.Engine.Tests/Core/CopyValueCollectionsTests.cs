/*
 * Instantiates a template whose behaviour holds a list and an array of vectors plus a list of
 * objects, then edits the copy's collections. The source must keep its values, the copy must show
 * the copied values with the edits on top, and the object list must point at the copy's own child.
 */
using System.Numerics;

namespace Ashblade.Engine.Tests.Core;

/// <summary>Collections of plain values are copied in one go; a copy must still own its values.</summary>
[Collection(WorldCollection.Name)]
public sealed class CopyValueCollectionsTests
{
    public sealed class Path : Behaviour
    {
        public List<Vector2> Points = [];
        public Vector2[] Marks = [];
        public List<GameObject> Stops = [];
    }

    [Fact]
    public void A_copy_gets_equal_value_lists_and_arrays_of_its_own_and_remapped_object_lists()
    {
        EngineServices.ResetAll();
        World.Create();
        GameObject template = GameObject.CreateTemplate("walker");
        GameObject stop = GameObject.CreateTemplate("stop");
        stop.Transform.SetParent(template.Transform, worldPositionStays: false);
        Path path = template.AddComponent<Path>();
        path.Points = [new Vector2(1f, 2f), new Vector2(3f, 4f)];
        path.Marks = [new Vector2(5f, 6f)];
        path.Stops = [stop];

        Path copy = SceneObjects.Instantiate(template).GetComponent<Path>()!;
        // Three kinds of edit are made: replacing a list element, growing the list and replacing
        // an array element. Any storage still shared would show up in the source.
        copy.Points[0] = Vector2.Zero;
        copy.Points.Add(Vector2.One);
        copy.Marks[0] = Vector2.Zero;

        Assert.Equal([new Vector2(1f, 2f), new Vector2(3f, 4f)], path.Points);
        Assert.Equal(new Vector2(5f, 6f), path.Marks[0]);
        // The untouched middle element (3, 4) proves that values were copied, not just that a new
        // list was made.
        Assert.Equal([Vector2.Zero, new Vector2(3f, 4f), Vector2.One], copy.Points);
        Assert.Same(copy.Transform.GetChild(0).GameObject, Assert.Single(copy.Stops));
    }
}
