namespace Driftisle.Platform;

/// <summary>The registration of a mesh with the navigation system; removing it takes the mesh out of all queries.</summary>
public struct NavMeshDataInstance
{
    internal NavMeshDataInstance(NavMeshData data, Engine engine)
    {
        Data = data;
        Engine = engine;
    }

    public readonly bool Valid => Data != null && Engine != null && NavigationSystem.Of(Engine)?.IsAdded(Data) == true;

    internal NavMeshData? Data { get; private set; }

    internal Engine? Engine { get; private set; }

    public void Remove()
    {
        if (Data != null && Engine != null)
        {
            NavigationSystem.Of(Engine)?.RemoveData(Data);
        }

        Data = null;
        Engine = null;
    }
}
