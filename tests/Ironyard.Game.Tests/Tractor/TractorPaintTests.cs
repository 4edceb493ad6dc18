using Ironyard.Game.Scenes.Traktor;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>O and P repaint tractor A from the paint table, with the table's own shared materials.</summary>
public class TractorPaintTests
{
    [Fact]
    public void OAndPToggleTheirTwoSchemesAndTheLaterKeyDecidesWithTheTablesSharedMaterials()
    {
        var run = new TraktorRun();
        var paint = run.Tractor.GetComponent<Mat_Tractor>()!;
        Assert.Equal(8, paint.material_Tractor.Length);
        Assert.Equal(6, paint.Detali_Mat_A.Length);
        int[] Painted() => paint.Detali_Mat_A
            .Select(p => Array.IndexOf(paint.material_Tractor, p.GetComponent<MeshRenderer>()!.SharedMaterial)).ToArray();
        // The factory green is the table's first entry, on the bonnet from the start.
        Assert.Equal(0, Painted()[0]);

        var expected = new[] { (0, 2), (1, 3), (0, 2) };
        foreach (var (main, details) in expected)
        {
            run.Host.Tap(Mat_Tractor.SchemeO);
            Assert.Equal(new[] { main, details, details, details, details, details }, Painted());
        }
        run.Host.Tap(Mat_Tractor.SchemeP);
        Assert.Equal(new[] { 4, 6, 6, 6, 6, 6 }, Painted());
        run.Host.Tap(Mat_Tractor.SchemeO); // O's toggle stood at its second scheme
        Assert.Equal(new[] { 1, 3, 3, 3, 3, 3 }, Painted());
        run.Host.Tap(Mat_Tractor.SchemeP);
        Assert.Equal(new[] { 5, 7, 7, 7, 7, 7 }, Painted());

        // Shared, not copied: a change to the table's material shows on every part that wears it.
        paint.material_Tractor[7].Color = new Color(1, 0, 1, 1);
        Assert.All(paint.Detali_Mat_A.Skip(1), p => Assert.Equal(new Color(1, 0, 1, 1), p.GetComponent<MeshRenderer>()!.SharedMaterial.Color));
    }
}
