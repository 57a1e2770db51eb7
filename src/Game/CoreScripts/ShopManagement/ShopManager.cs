using Driftisle.Platform;

namespace Driftisle.CoreScripts.ShopManagement;

/// <summary>Owner of the pack purchase; the wallets are singletons of their own.</summary>
public sealed class ShopManager : Component
{
    private ShopPackPurchase? packPurchase;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        packPurchase = new ShopPackPurchase(this);
        IsInitialized = true;
    }

    public ShopPackPurchase GetPackPurchase() => packPurchase ?? throw new InvalidOperationException("ShopManager is not initialised.");
}
