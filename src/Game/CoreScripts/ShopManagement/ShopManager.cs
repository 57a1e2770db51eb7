using Driftisle.Platform;

namespace Driftisle.CoreScripts.ShopManagement;

/// <summary>Owner of the wallets and pack purchases.</summary>
public sealed class ShopManager : Component
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
    }
}
