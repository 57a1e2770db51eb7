/*
 * Guards against state that outlives a game. One test plays a game, disposes it and looks for
 * leftover listeners, instances, files and objects held in static fields; the other demands that
 * static fields cannot be reassigned. Both draw on StaticFields, which reads the engine's and the
 * game's assemblies by reflection.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Driftisle.CoreScripts;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement;
using Driftisle.Platform;
using Driftisle.Tests.Player;

namespace Driftisle.Tests.Boot;

/// <summary>A game that ends leaves nothing behind: no handler, no state in a static, no data directory.</summary>
public sealed class EngineEndTests
{
    // The one writable static: the counter that gives each service type its slot, moved only by Interlocked.
    private static readonly string[] AllowedWritableStatics = { "ServiceTable.slotCount" };

    private static readonly Type[] GamePieceTypes = { typeof(Component), typeof(GameObject), typeof(Engine), typeof(ServiceTable) };

    [Fact]
    public void A_game_played_and_disposed_leaves_no_handler_no_static_and_no_path()
    {
        // The later check compares with this count and not with zero, since other listeners may be
        // registered before the game starts.
        int listenersBefore = Application.LogListenerCount;
        GameBoot boot = PlayerRun.StartOnBigIsland();
        // Engine and path are kept here because the checks need them after the disposal, when
        // Engine.Current is null.
        Engine engine = boot.Engine;
        string dataDirectory = boot.DataDirectory;
        Assert.NotNull(LevelManager.Instance);
        // Without a listener during the game, the zero after the disposal would prove nothing.
        Assert.True(Localization.ListenerCount(engine.Services) > 0);

        boot.Dispose();

        Assert.Empty(engine.FindObjectsOfType<Component>(true));
        Assert.Equal(0, Localization.ListenerCount(engine.Services));
        Assert.Equal(listenersBefore, Application.LogListenerCount);
        Assert.Null(Engine.Current);
        Assert.Null(GameManager.Instance);
        Assert.Null(LevelManager.Instance);
        Assert.NotEqual(dataDirectory, Application.PersistentDataPath);
        Assert.False(Directory.Exists(dataDirectory));
        Assert.Empty(StaticsHoldingGameObjects());
    }

    [Fact]
    public void No_static_field_of_the_game_or_the_platform_can_be_written_after_start_up()
    {
        // Constants and readonly fields pass. A readonly collection can still be filled, which is
        // why the other test looks at contents.
        IEnumerable<string> writable = StaticFields()
            .Where(f => !f.IsInitOnly && !f.IsLiteral)
            .Select(Name)
            .Except(AllowedWritableStatics);

        Assert.Empty(writable);
    }

    private static IEnumerable<FieldInfo> StaticFields() =>
        new[] { typeof(Engine).Assembly, typeof(GameManager).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));

    // A static collection may be a table of names; once the game has ended it must not hold a piece of it.
    private static List<string> StaticsHoldingGameObjects()
    {
        var found = new List<string>();
        // Constants hold no game object, and a static field of an open generic type cannot be read
        // without its type arguments, so both are skipped.
        foreach (FieldInfo field in StaticFields().Where(f => !f.IsLiteral && !f.DeclaringType!.ContainsGenericParameters && CanHoldGamePiece(f.FieldType)))
        {
            object? value = field.GetValue(null);
            // Collections are searched item by item. A string counts as one value although it is
            // enumerable, and a null field becomes a single null item, which is no game piece.
            IEnumerable items = value is IEnumerable e and not string ? e : new[] { value };
            if (items.Cast<object?>().Any(IsGamePiece))
            {
                found.Add(Name(field));
            }
        }

        return found;
    }

    // Caches of type facts (type to flags, name to type) are filled under their own locks and hold no game piece.
    private static bool CanHoldGamePiece(Type type)
    {
        // Assignability is tried both ways, since a field of a base type can hold a piece as well
        // as one of a derived type. An interface always counts, as a piece might implement it.
        if (type == typeof(object) || type.IsInterface || GamePieceTypes.Any(p => p.IsAssignableFrom(type) || type.IsAssignableFrom(p)))
        {
            return true;
        }

        if (type.IsArray)
        {
            return CanHoldGamePiece(type.GetElementType()!);
        }

        // Type arguments are judged by the same rule at any depth: a list of lists of GameObject
        // qualifies, a list of int does not.
        return type.IsGenericType && type.GetGenericArguments().Any(CanHoldGamePiece);
    }

    /// <summary>
    /// Dictionaries yield entries or key-value pairs, so key and value are both examined. The
    /// pair's type arguments are not known here, hence the reflection.
    /// </summary>
    private static bool IsGamePiece(object? item) => item switch
    {
        Component or GameObject or Engine or ServiceTable => true,
        DictionaryEntry entry => IsGamePiece(entry.Key) || IsGamePiece(entry.Value),
        _ => item != null && item.GetType().IsGenericType && item.GetType().GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
            && (IsGamePiece(item.GetType().GetProperty("Key")!.GetValue(item)) || IsGamePiece(item.GetType().GetProperty("Value")!.GetValue(item))),
    };

    /// <summary>
    /// Type and field name without the namespace, the form that the list of allowed statics uses.
    /// </summary>
    private static string Name(FieldInfo field) => field.DeclaringType!.Name + "." + field.Name;
}
