using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// Repaints tractor A: O toggles between its first two schemes, P between two more. Each scheme
/// gives the main part one material of the table and the five detail parts another; the table's
/// materials are shared, so every renderer that uses one changes with it.
/// </summary>
public sealed class Mat_Tractor : Behaviour
{
    public const KeyCode SchemeO = KeyCode.O;
    public const KeyCode SchemeP = KeyCode.P;

    public Material[] material_Tractor = Array.Empty<Material>();
    /// <summary>True: the next O press applies the first O scheme.</summary>
    public bool m_1 = true;
    /// <summary>True: the next P press applies the first P scheme.</summary>
    public bool m_2 = true;
    /// <summary>The painted parts: entry 0 the main part, 1 to 5 the details.</summary>
    public SceneObject[] Detali_Mat_A = Array.Empty<SceneObject>();

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(SchemeO))
        {
            if (m_1) Paint(0, 2); else Paint(1, 3);
            m_1 = !m_1;
        }
        if (Input.GetKeyDown(SchemeP))
        {
            if (m_2) Paint(4, 6); else Paint(5, 7);
            m_2 = !m_2;
        }
    }

    private void Paint(int main, int details)
    {
        // A short table or part list paints what it has rather than stop the game.
        for (int n = 0; n < 6 && n < Detali_Mat_A.Length; n++)
        {
            int k = n == 0 ? main : details;
            var renderer = Detali_Mat_A[n]?.GetComponent<MeshRenderer>();
            if (renderer != null && k < material_Tractor.Length) renderer.SharedMaterial = material_Tractor[k];
        }
    }
}
