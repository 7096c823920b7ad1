namespace LaneDash.Track;

/// <summary>Holds the six pools of the play scene where blocks, coin rows and contacts can reach them.</summary>
public sealed class ObjectPoolingManager : Behaviour
{
    public static ObjectPoolingManager? instance;

    public ObjectPooling? coinPool;
    public ObjectPooling? redTrainPool;
    public ObjectPooling? greenTrainPool;
    public ObjectPooling? slantTrainPool;
    public ObjectPooling? smallBarigadePool;
    public ObjectPooling? largeBarigadePool;

    protected override void Created() => instance = this;
}
