/*
 * Checks how the hands views turn an animation type into an animator trigger, and how a view is
 * looked up by class. Each test builds a view on a bare GameObject, calls Init, plays animations
 * and then asks the Animator which triggers are set. Make adds the Animator ahead of the view; the
 * bow test leaves it out on purpose to cover the late lookup.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerItems.HandsControllers;
using Driftisle.Platform;
using Driftisle.Tests.Utilities;

namespace Driftisle.Tests.Equipment;

/// <summary>The hands views drive their animator by their own trigger names only.</summary>
public sealed class HandsViewsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// engine.
    /// </summary>
    private readonly BareEngine engine = new();

    public void Dispose()
    {
        engine.Dispose();
    }

    [Theory]
    [InlineData(typeof(PistolHandsController), FireWeaponHandsAnimationType.Attack, "ShotSingle")]
    [InlineData(typeof(PistolHandsController), FireWeaponHandsAnimationType.Aim, "")]
    [InlineData(typeof(BazookaHandsController), FireWeaponHandsAnimationType.Aim, "")]
    [InlineData(typeof(BazookaHandsController), FireWeaponHandsAnimationType.Show, "Show")]
    [InlineData(typeof(RifleHandsController), FireWeaponHandsAnimationType.Aim, "Aim")]
    [InlineData(typeof(FireWeaponHandsController), FireWeaponHandsAnimationType.Attack, "")]
    public void A_gun_animation_sets_its_trigger_or_nothing(Type viewType, FireWeaponHandsAnimationType animation, string trigger)
    {
        var view = (FireWeaponHandsController)Make(viewType);
        view.Init();

        view.Play(animation);

        Animator animator = view.Animator!;
        // An empty trigger in the data means the animation must set nothing, so the filtered list
        // has to be empty.
        Assert.Equal(trigger.Length > 0 ? [trigger] : Array.Empty<string>(), view.TriggerNames.Where(animator.IsTriggerSet));
    }

    [Fact]
    public void At_most_one_trigger_is_pending_and_an_unknown_name_touches_nothing()
    {
        var melee = (MeleeHandsController)Make(typeof(MeleeHandsController));
        melee.Init();
        Assert.Equal(["Idle", "Attack", "Run"], melee.TriggerNames);

        // Attack replaces the pending Run. Show is not among the melee triggers, so it leaves
        // Attack pending, and so does the unknown "Reload".
        melee.Play(MeleeHandsAnimationType.Run);
        melee.Play(MeleeHandsAnimationType.Attack);
        melee.Play(MeleeHandsAnimationType.Show);
        melee.SetTrigger("Reload");

        Assert.Equal(["Attack"], melee.TriggerNames.Where(melee.Animator!.IsTriggerSet));
        Assert.False(melee.Animator.IsTriggerSet("Reload"));
    }

    [Fact]
    public void A_view_without_an_animator_at_init_finds_it_on_the_first_trigger()
    {
        // Built without Make, so that no Animator exists when Init runs.
        var bow = new GameObject("Bow").AddComponent<BowHandsController>();
        bow.Init();
        bow.Play(BowHandsAnimationType.Attack);
        Assert.Null(bow.Animator);

        Animator animator = bow.GameObject.AddComponent<Animator>();
        bow.Play(BowHandsAnimationType.Attack);

        Assert.True(animator.IsTriggerSet("Shot"));
    }

    [Fact]
    public void Views_are_found_by_their_exact_class()
    {
        var views = new GameObject("Player").AddComponent<PlayerHandsViewsController>();
        var pistol = (PistolHandsController)Make(typeof(PistolHandsController));
        views.HandsViews.Add(pistol);

        Assert.Same(pistol, views.FindView<PistolHandsController>());
#pragma warning disable CA2263 // the by-type overload is what this line checks
        // The registered pistol derives from this class, yet asking for the base type finds
        // nothing.
        Assert.Null(views.FindView(typeof(FireWeaponHandsController)));
#pragma warning restore CA2263
        Assert.Null(views.FindView<RifleHandsController>());
    }

    private static BaseHandsController Make(Type viewType)
    {
        var view = new GameObject(viewType.Name);
        view.AddComponent<Animator>();
        // The view comes after the Animator, so Init can already find one.
        return (BaseHandsController)view.AddComponent(viewType);
    }
}
