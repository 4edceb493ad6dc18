using Ironyard.Platform;

namespace Ironyard.Game.City;

/// <summary>
/// Where one approach meets a crossing: the stop line and the crosswalk. It keeps what the heads
/// that govern it last said (straight on, arrow, pedestrians), tells the cars, bicycles and
/// pedestrians inside it, and lists the pedestrians on its crosswalk.
/// </summary>
public class SemaphoreMovementSide : Behaviour, ICrossingSignal
{
    // Room for a crowd on the crosswalk, so a first crowd mid-game does not grow the lists.
    private const int CrowdRoom = 16;

    public List<Passersby> passersbies = new(CrowdRoom);
    public bool arrowMoveState, forwardMoveState, peopleMoveState;
    public ViewCarSemaphore[] carSemaphores = Array.Empty<ViewCarSemaphore>();
    public ViewPeopleSemaphore[] peopleSemaphores = Array.Empty<ViewPeopleSemaphore>();

    public bool flicker { get; set; }
    public int PassersbiesOnCrosswalk => passersbies.Count;
    public bool ArrowMoveState => arrowMoveState;
    public bool ForwardMoveState => forwardMoveState;
    public bool PeopleMoveState => peopleMoveState;

    public bool IsPassersbiesMoving()
    {
        foreach (var p in passersbies)
            if (p.CurrentSpeed >= 0.1f) return true;
        return false;
    }

    protected override void OnCreate()
    {
        foreach (var head in carSemaphores)
        {
            head.OnCarGreenChanged += ChangeForwardMoveState;
            head.OnArrowChanged += ChangeArrowMoveState;
        }
        foreach (var head in peopleSemaphores) head.OnPeopleGreenChanged += ChangePeopleMoveState;
    }

    private void ChangeForwardMoveState(bool state) => forwardMoveState = state;
    private void ChangeArrowMoveState(bool state) => arrowMoveState = state;
    private void ChangePeopleMoveState(bool state) => peopleMoveState = state;

    /// <summary>A removed pedestrian leaves every list it was on, however many colliders listed it.</summary>
    public void Forget(Passersby walker)
    {
        for (int at = ListedAt(walker, passersbies.Count); at >= 0; at = ListedAt(walker, at))
            passersbies.RemoveAt(at);
    }

    // The last listing of the walker before index `end`, or -1. Compared by reference: the list's own
    // search builds the type's comparer on its first use, which allocates mid-game.
    private int ListedAt(Passersby walker, int end)
    {
        for (int i = end - 1; i >= 0; i--)
            if (ReferenceEquals(passersbies[i], walker)) return i;
        return -1;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(CityTags.People) && other.SceneObject.GetComponentInParent<Passersby>() is { } walker)
            passersbies.Add(walker);
    }

    protected override void OnTriggerStay(Collider other)
    {
        var o = other.SceneObject;
        if (o.CompareTag(CityTags.People) && o.GetComponentInParent<Passersby>() is { } walker)
        {
            walker.insideSemaphore = true;
            walker.redSignal = !peopleMoveState;
        }
        else if (o.CompareTag(CityTags.Car) && o.GetComponentInParent<CarAgent>() is { } car) car.insideSemaphore = true;
        else if (o.CompareTag(CityTags.Bicycle) && o.GetComponentInParent<BicycleAgent>() is { } bike) bike.insideSemaphore = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var o = other.SceneObject;
        if (o.CompareTag(CityTags.Car) && o.GetComponentInParent<CarAgent>() is { } car) car.insideSemaphore = false;
        else if (o.CompareTag(CityTags.Bicycle) && o.GetComponentInParent<BicycleAgent>() is { } bike) bike.insideSemaphore = false;
        else if (o.CompareTag(CityTags.People) && o.GetComponentInParent<Passersby>() is { } walker)
        {
            _leaving.Add((walker, Time.Time + LetGoSeconds));
            int listed = ListedAt(walker, passersbies.Count);
            if (listed >= 0) passersbies.RemoveAt(listed);
        }
    }

    private const float LetGoSeconds = 1f;

    // Walkers that left, let go of a second later: a list kept, where a routine each made garbage.
    private readonly List<(Passersby Walker, float At)> _leaving = new(CrowdRoom);

    protected override void OnUpdate()
    {
        for (int i = _leaving.Count - 1; i >= 0; i--)
        {
            var (walker, at) = _leaving[i];
            if (Time.Time < at) continue;
            _leaving.RemoveAt(i);
            walker.redSignal = false;
            walker.insideSemaphore = false;
            walker.animationState = walker.lastAnimationState;
        }
    }
}
