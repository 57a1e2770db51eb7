using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.Tests.Ui;

/// <summary>What the test views did, in order: which view ran which hook.</summary>
internal static class ViewJournal
{
    public static List<(UiBaseView View, string Hook)> Entries { get; } = new();

    public static void Add(UiBaseView view, string hook) => Entries.Add((view, hook));

    public static IEnumerable<string> HooksOf(UiBaseView view) => Entries.Where(e => e.View == view).Select(e => e.Hook);

    public static void Clear() => Entries.Clear();
}
