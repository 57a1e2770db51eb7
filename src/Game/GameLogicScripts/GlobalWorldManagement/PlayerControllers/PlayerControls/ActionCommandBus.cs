using Driftisle.Platform;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;

/// <summary>
/// The registry of typed button commands: the HUD and the input handler send them, and whoever holds an item in
/// hand catches the ones it understands, without either side knowing the other. Lives for the whole run.
/// </summary>
public static class ActionCommandBus
{
    private static Registry Bus => ServiceTable.Current.GetOrAdd<Registry>();

    /// <summary>The payload, when there is one, is stored first; the catchers of a copy of the list each catch it.</summary>
    public static void Send<T>(object? payload = null)
        where T : IActionCommand
    {
        if (!Bus.Commands.TryGetValue(typeof(T), out IActionCommand? command))
        {
            Debug.LogError("ActionCommandType is not defined: " + typeof(T).Name);
            return;
        }

        if (payload != null)
        {
            command.SetPayload(payload);
        }

        // A catcher added or removed while catching takes effect at the next send.
        foreach (IActionCommandCatcher catcher in Bus.Catchers[typeof(T)].ToArray())
        {
            catcher.Catch(command);
        }
    }

    public static void AddCatcher<T>(IActionCommandCatcher catcher)
        where T : IActionCommand
    {
        ArgumentNullException.ThrowIfNull(catcher);
        if (!TryGetCatchers<T>(out List<IActionCommandCatcher> list))
        {
            return;
        }

        if (list.Contains(catcher))
        {
            Debug.LogError("ActionCommandCatcher already in list of " + typeof(T).Name);
            return;
        }

        list.Add(catcher);
    }

    public static void RemoveCatcher<T>(IActionCommandCatcher catcher)
        where T : IActionCommand
    {
        ArgumentNullException.ThrowIfNull(catcher);
        if (!TryGetCatchers<T>(out List<IActionCommandCatcher> list))
        {
            return;
        }

        if (!list.Remove(catcher))
        {
            Debug.LogError("ActionCommandCatcher is not in list of " + typeof(T).Name);
        }
    }

    /// <summary>The one command object of a type; none for an unregistered type.</summary>
    public static T? GetCommand<T>()
        where T : class, IActionCommand
    {
        return Bus.Commands.TryGetValue(typeof(T), out IActionCommand? command) ? (T)command : null;
    }

    private static bool TryGetCatchers<T>(out List<IActionCommandCatcher> list)
    {
        if (Bus.Catchers.TryGetValue(typeof(T), out List<IActionCommandCatcher>? found))
        {
            list = found;
            return true;
        }

        Debug.LogError("ActionCommandType is not defined: " + typeof(T).Name);
        list = new List<IActionCommandCatcher>();
        return false;
    }

    // The running game's command objects and their catchers, registered when it first sends or listens.
    private sealed class Registry
    {
        public Registry()
        {
            Register(new AttackPressedCommand());
            Register(new AttackReleasedCommand());
            Register(new UsePressedCommand());
            Register(new UseReleasedCommand());
            Register(new ReloadCommand());
            Register(new AimToggleCommand());
            Register(new PlacementAcceptCommand());
            Register(new PlacementCancelCommand());
            Register(new PlacementPlusCommand());
            Register(new PlacementMinusCommand());
            Register(new PlacementSwipeRotateCommand());
            Register(new PlacementRotateCommand());
            Register(new PlacementGridCommand());
        }

        public Dictionary<Type, IActionCommand> Commands { get; } = new();

        public Dictionary<Type, List<IActionCommandCatcher>> Catchers { get; } = new();

        /// <summary>A type registered twice keeps its first command object and catchers.</summary>
        private void Register(IActionCommand command)
        {
            Commands.TryAdd(command.GetType(), command);
            Catchers.TryAdd(command.GetType(), new List<IActionCommandCatcher>());
        }
    }
}
