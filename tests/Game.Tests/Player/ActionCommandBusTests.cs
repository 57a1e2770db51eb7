/*
 * Drives the static ActionCommandBus and checks what its catchers receive. The nested Catcher
 * writes a line to a journal for each command it is given, so comparing the journal with an
 * expected array checks order, count and payload together. Misuse is checked through the captured
 * error log instead, because the bus reports it there and does not throw.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls;
using Driftisle.GameLogicScripts.GlobalWorldManagement.PlayerControllers.PlayerControls.Commands;
using Driftisle.Platform;

namespace Driftisle.Tests.Player;

/// <summary>The typed button commands: payloads, the catchers' order and the logged misuse.</summary>
public sealed class ActionCommandBusTests
{
    [Fact]
    public void A_send_reaches_every_catcher_in_order_and_one_removed_while_catching_still_gets_this_send()
    {
        var journal = new List<string>();
        var first = new Catcher("first", journal);
        var second = new Catcher("second", journal);
        // The removal runs inside the first send, before second has had its turn.
        first.OnCatch = () => ActionCommandBus.RemoveCatcher<UsePressedCommand>(second);
        ActionCommandBus.AddCatcher<UsePressedCommand>(first);
        ActionCommandBus.AddCatcher<UsePressedCommand>(second);

        ActionCommandBus.Send<UsePressedCommand>();
        ActionCommandBus.Send<UsePressedCommand>();
        ActionCommandBus.Send<UseReleasedCommand>();

        // The first send reaches both catchers and the second only first. The release command adds
        // nothing, as neither catcher was added for it.
        Assert.Equal(new[] { "first UsePressedCommand", "second UsePressedCommand", "first UsePressedCommand" }, journal);
    }

    [Fact]
    public void A_payload_stays_in_the_command_and_a_later_send_without_one_delivers_it_again()
    {
        var journal = new List<string>();
        ActionCommandBus.AddCatcher<PlacementRotateCommand>(new Catcher("c", journal));

        ActionCommandBus.Send<PlacementRotateCommand>(true);
        // Carries no payload, so the True in the second entry is left from the send before.
        ActionCommandBus.Send<PlacementRotateCommand>();

        Assert.Equal(new[] { "c PlacementRotateCommand True", "c PlacementRotateCommand True" }, journal);
    }

    [Fact]
    public void Duplicate_and_missing_catchers_are_logged_and_ignored()
    {
        var catcher = new Catcher("c", new List<string>());
        using var errors = new LogCapture();

        ActionCommandBus.AddCatcher<ReloadCommand>(catcher);
        ActionCommandBus.AddCatcher<ReloadCommand>(catcher);
        ActionCommandBus.RemoveCatcher<ReloadCommand>(catcher);
        ActionCommandBus.RemoveCatcher<ReloadCommand>(catcher);
        ActionCommandBus.Send<UnknownCommand>();

        // The first add and the first remove log nothing; the errors come from the repeated add,
        // the repeated remove and the send, in that order.
        Assert.Equal(
            new[] { "ActionCommandCatcher already in list of ReloadCommand", "ActionCommandCatcher is not in list of ReloadCommand", "ActionCommandType is not defined: UnknownCommand" },
            errors.Errors);
    }

    private sealed class UnknownCommand : ActionCommand
    {
    }

    private sealed class Catcher : IActionCommandCatcher
    {
        private readonly string name;
        private readonly List<string> journal;

        public Catcher(string name, List<string> journal)
        {
            this.name = name;
            this.journal = journal;
        }

        public Action? OnCatch { get; set; }

        public void Catch(IActionCommand command)
        {
            string payload = command is PlacementRotateCommand rotate ? " " + rotate.Clockwise : string.Empty;
            journal.Add(name + " " + command.GetType().Name + payload);
            // Runs after the entry is written, so what the callback does cannot change this
            // catcher's own line.
            OnCatch?.Invoke();
        }
    }
}
