using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// One kind of accessory on a truck: one object per item, of which only the fitted one shows. It
/// fits what the store holds for its truck when created; an index it has no item for fits nothing.
/// </summary>
public abstract class TruckAccessory : Behaviour
{
    public int carID;

    public abstract ItemType Kind { get; }
    public abstract SceneObject?[] Items { get; }

    protected override void OnCreate() => Refit();

    /// <summary>Shows the stored item again, dropping a preview.</summary>
    public void Refit() => Set(Prefs.GetInt(GarageKeys.Fitted(carID, Kind)), true);

    public void Set(int index, bool state)
    {
        foreach (var item in Items) item?.SetActive(false);
        if (index >= 0 && index < Items.Length) Items[index]?.SetActive(state);
    }
}

public sealed class T_Horn : TruckAccessory
{
    public SceneObject?[] Horns = [];
    public override ItemType Kind => ItemType.Horn;
    public override SceneObject?[] Items => Horns;
    public void SetHorn(int index, bool state) => Set(index, state);
}

public sealed class T_Guard : TruckAccessory
{
    public SceneObject?[] Guards = [];
    public override ItemType Kind => ItemType.Guard;
    public override SceneObject?[] Items => Guards;
    public void SetGuard(int index, bool state) => Set(index, state);
}

public sealed class T_Roof : TruckAccessory
{
    public SceneObject?[] Roofs = [];
    public override ItemType Kind => ItemType.Roof;
    public override SceneObject?[] Items => Roofs;
    public void SetRoof(int index, bool state) => Set(index, state);
}

public sealed class T_Exhaust : TruckAccessory
{
    public SceneObject?[] Exhausts = [];
    public override ItemType Kind => ItemType.Exhaust;
    public override SceneObject?[] Items => Exhausts;
    public void SetExhaust(int index, bool state) => Set(index, state);
}

/// <summary>The truck's rims: eleven styles, each a set of objects, one on every wheel.</summary>
public sealed class T_Rings : Behaviour
{
    public const int Styles = 11;

    public int carID;
    public SceneObject?[] Ring_0 = [], Ring_1 = [], Ring_2 = [], Ring_3 = [], Ring_4 = [], Ring_5 = [],
        Ring_6 = [], Ring_7 = [], Ring_8 = [], Ring_9 = [], Ring_10 = [];

    public SceneObject?[] Style(int s) => s switch
    {
        0 => Ring_0, 1 => Ring_1, 2 => Ring_2, 3 => Ring_3, 4 => Ring_4, 5 => Ring_5,
        6 => Ring_6, 7 => Ring_7, 8 => Ring_8, 9 => Ring_9, 10 => Ring_10, _ => [],
    };

    public void SetStyle(int s, SceneObject?[] objects)
    {
        switch (s)
        {
            case 0: Ring_0 = objects; break; case 1: Ring_1 = objects; break; case 2: Ring_2 = objects; break;
            case 3: Ring_3 = objects; break; case 4: Ring_4 = objects; break; case 5: Ring_5 = objects; break;
            case 6: Ring_6 = objects; break; case 7: Ring_7 = objects; break; case 8: Ring_8 = objects; break;
            case 9: Ring_9 = objects; break; case 10: Ring_10 = objects; break;
        }
    }

    protected override void OnCreate() => Refit();

    public void Refit() => Show(Prefs.GetInt(GarageKeys.Fitted(carID, ItemType.Ring)));

    /// <summary>Only that style on the wheels (the first six cleared, as the rims are built).</summary>
    public void Show(int style)
    {
        for (int s = 0; s < Styles; s++) SetRing(s, false);
        SetRing(style, true);
    }

    public void SetRing(int s, bool state)
    {
        foreach (var o in Style(s)) o?.SetActive(state);
    }
}
