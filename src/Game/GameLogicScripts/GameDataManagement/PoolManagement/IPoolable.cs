using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GameDataManagement.PoolManagement;

/// <summary>A scene object that is deactivated and reused instead of destroyed and made again.</summary>
public interface IPoolable
{
    void OnPushedToPool();

    void OnPoppedFromPool();

    Transform GetPoolTransform();
}
