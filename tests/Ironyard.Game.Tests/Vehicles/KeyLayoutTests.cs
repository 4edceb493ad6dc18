/*
 * Checks the KeyLayout bindings against the KeyController fields they fill, against each other for
 * keys used twice, and against the table in the README. It also checks how KeyController.ChordOf
 * picks between two key combinations. The public KeyCode fields of KeyController are the
 * reference, so adding, removing or moving one needs the same change in the bindings and in the
 * README table.
 */
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Vehicles;

public class KeyLayoutTests
{
    [Fact]
    public void TheLayoutBindsAll49InDeclaredOrderLeavingTheThreeWithoutReaderUnassigned()
    {
        var fields = typeof(KeyController).GetFields().Where(f => f.FieldType == typeof(KeyCode)).Select(f => f.Name);
        // Both sequences must match name by name, so a missing binding, an extra one or a
        // different order fails.
        Assert.Equal(fields, KeyLayout.Bindings.Select(b => b.Field));
        Assert.Equal(49, KeyLayout.Bindings.Count);
        Assert.Equal(new[] { "cargoCapture", "rotationHookLeft", "rotationHookRight" },
            KeyLayout.Bindings.Where(b => b.Key == KeyCode.None).Select(b => b.Field));
    }

    [Theory]
    [InlineData(KeySituation.Truck)]
    [InlineData(KeySituation.Crane)]
    public void NoTwoBindingsOfOneSituationShareAKey(KeySituation situation)
    {
        // Bindings of the other situation are left out, so truck and crane may reuse a key.
        // Unassigned entries stay in the list, so two of them within one situation would also
        // count as a clash.
        var keys = KeyLayout.Bindings.Where(b => b.Situation == situation || b.Situation == KeySituation.Always)
            .Select(b => b.Key).Concat(KeyLayout.DrivingKeys).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.DoesNotContain(KeyLayout.HelpKey, keys);
    }

    [Fact]
    public void ANewRecordBindsNothingAndTheLayoutFillsIt()
    {
        var keys = new HeadlessHost().Engine.CreateObject("keys").AddComponent<KeyController>();
        Assert.Equal(KeyCode.None, keys.handBrake);
        KeyLayout.Apply(keys);
        Assert.Equal(KeyCode.Space, keys.handBrake);
        Assert.Equal(KeyCode.LeftShift, keys.arrow_AB);
    }

    [Fact]
    public void HoldingAllThreeKeysOfAChordRunsItsFirstActionAlone()
    {
        var host = new HeadlessHost();
        host.Input.Press(KeyCode.X);
        host.Input.Press(KeyCode.Z);
        host.Step();
        // X and Z without Left Shift complete neither chord, since the third key is needed by
        // both.
        Assert.Equal(Chord.None, KeyController.ChordOf(host.Input, KeyCode.X, KeyCode.Z, KeyCode.LeftShift));
        host.Input.Press(KeyCode.LeftShift);
        host.Step();
        // Now both pairs are complete, X with Shift and Z with Shift, and the first one wins.
        Assert.Equal(Chord.A, KeyController.ChordOf(host.Input, KeyCode.X, KeyCode.Z, KeyCode.LeftShift));
        host.Input.Release(KeyCode.X);
        host.Step();
        Assert.Equal(Chord.B, KeyController.ChordOf(host.Input, KeyCode.X, KeyCode.Z, KeyCode.LeftShift));
        // Unassigned keys must not count as held, or an unbound action would run all the time.
        Assert.Equal(Chord.None, KeyController.ChordOf(host.Input, KeyCode.None, KeyCode.None, KeyCode.None));
    }

    [Fact]
    public void TheReadmeTableIsTheOneTheLayoutMakes()
    {
        // Climbs from the test's output folder to the nearest folder that holds a README.md; if
        // there is none up to the root, the walk ends in an exception.
        string dir = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(dir, "README.md"))) dir = Path.GetDirectoryName(dir)!;
        string readme = File.ReadAllText(Path.Combine(dir, "README.md"));
        string table = KeyLayout.ReadmeTable();
        // Line endings are evened out first, so a checkout with Windows line endings compares the
        // same.
        Assert.True(readme.Replace("\r\n", "\n").Contains(table), "paste this table into the README:\n" + table);
    }
}
