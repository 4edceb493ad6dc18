/*
 * Adds yellow and arrow lamps to the base head and reports green and arrow switches to listeners
 * such as crossing sides. The events fire on each call, even with the state unchanged or no
 * material to light.
 */
using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>A car head: red, yellow, green and a turn arrow; its green and arrow raise events.</summary>
public class ViewCarSemaphore : TLGraphicsControl
{
    public Material? yellowMat, arrowMat;
    public Texture? yellowG, arrowG;
    public MeshRenderer? mshY, mshA;

    public event Action<bool>? OnCarGreenChanged;
    public event Action<bool>? OnArrowChanged;

    protected override void CreationStep()
    {
        base.CreationStep();
        yellowMat = mshY?.Material;
        arrowMat = mshA?.Material;
        Ready(yellowMat, yellowG);
        Ready(arrowMat, arrowG);
    }

    public override void ChangeGreen(bool state)
    {
        base.ChangeGreen(state);
        OnCarGreenChanged?.Invoke(state);
    }

    public void ChangeYellow(bool state) => Light(yellowMat, yellowG, state);

    public void ChangeArrow(bool state)
    {
        Light(arrowMat, arrowG, state);
        OnArrowChanged?.Invoke(state);
    }

    /// <summary>
    /// Blinks the arrow without raising its event, so listeners keep the last state given by
    /// ChangeArrow.
    /// </summary>
    public void ChangeArrowEmission(bool state) => Glow(arrowMat, state);
}
