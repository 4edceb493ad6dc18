namespace Ironyard.Platform;

/// <summary>What the machine kit's player input works on a loader: the engine flag and the four motions.</summary>
public interface ILoaderEquipment
{
    bool IsEngineOn { get; set; }
    void MoveLoaderFrame(int frameInput);
    void MoveBellCrank(int bucketInput, int frameInput);
    void MoveBucket(int bucketInput, int frameInput);
    void UpdateLevers(int frameInput, int bucketInput);
}
