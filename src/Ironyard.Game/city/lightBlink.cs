/*
 * Starts one endless routine, chosen by alternateBlink, that sets the lamps, waits blinkTime and
 * sets them again; both settings are read just once, so later changes don't reach the running
 * routine.
 */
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
        var wait = new WaitForSeconds(blinkTime);
        while (true)
        {
            Switch(_ => true);
            yield return wait;
            Switch(_ => false);
            yield return wait;
        }
    }

    private IEnumerator Alternating()
    {
        var wait = new WaitForSeconds(blinkTime);
        while (true)
        {
            // With three lamps, 0 and 2 light first, then 1 alone; Switch sets each lamp every
            // time, so the other half goes dark.
            Switch(index => index % 2 == 0);
            yield return wait;
            Switch(index => index % 2 == 1);
            yield return wait;
        }
    }

    private void Switch(Func<int, bool> lit)
    {
        for (i = 0; i < blinkLight.Length; i++) blinkLight[i].SetActive(lit(i));
    }
}
