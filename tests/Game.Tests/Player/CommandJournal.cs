using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;

namespace Driftisle.Tests.Player;

/// <summary>Catches the typed button commands and notes their names in order, with the commands themselves.</summary>
internal sealed class CommandJournal : IActionCommandCatcher
{
    public List<string> Names { get; } = new();

    public List<IActionCommand> Commands { get; } = new();

    /// <summary>The use and attack commands.</summary>
    public void Listen()
    {
        Listen<UsePressedCommand>();
        Listen<UseReleasedCommand>();
        Listen<AttackPressedCommand>();
        Listen<AttackReleasedCommand>();
    }

    public CommandJournal Listen<T>()
        where T : IActionCommand
    {
        ActionCommandBus.AddCatcher<T>(this);
        return this;
    }

    public void Catch(IActionCommand command)
    {
        Names.Add(command.GetType().Name);
        Commands.Add(command);
    }
}
