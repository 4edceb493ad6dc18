using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>Blinks a group of lamps: all together, or the even and odd halves in turn.</summary>
public class lightBlink : Behaviour
{
    public int i;
    public float blinkTime;
    public SceneObject[] blinkLight = Array.Empty<SceneObject>();
    public bool alternateBlink;

    protected override void OnStart() => StartRoutine(alternateBlink ? Alternating() : Plain());

    private IEnumerator Plain()
    {
        while (true)
        {
            Switch(_ => true);
            yield return new WaitForSeconds(blinkTime);
            Switch(_ => false);
            yield return new WaitForSeconds(blinkTime);
        }
    }

    private IEnumerator Alternating()
    {
        while (true)
        {
            Switch(index => index % 2 == 0);
            yield return new WaitForSeconds(blinkTime);
            Switch(index => index % 2 == 1);
            yield return new WaitForSeconds(blinkTime);
        }
    }

    private void Switch(Func<int, bool> lit)
    {
        for (i = 0; i < blinkLight.Length; i++) blinkLight[i].SetActive(lit(i));
    }
}
