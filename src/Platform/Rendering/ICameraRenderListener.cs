namespace Driftisle.Platform;

/// <summary>Implemented by a component on a camera's object to change the scene's look for that camera alone: called
/// right before and right after each rendering of the camera.</summary>
public interface ICameraRenderListener
{
    void OnPreRender(Camera camera);

    void OnPostRender(Camera camera);
}
