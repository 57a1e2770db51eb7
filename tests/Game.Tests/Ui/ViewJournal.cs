using Driftisle.CoreScripts.DisplayManagement.UiManagement.UiBaseControllers;

namespace Driftisle.Tests.Ui;

/// <summary>What the test views did, in order: which view ran which hook; each test's flow keeps its own.</summary>
internal static class ViewJournal
{
    private static readonly AsyncLocal<List<(UiBaseView View, string Hook)>?> Own = new();

    public static List<(UiBaseView View, string Hook)> Entries => Own.Value ??= new();

    public static void Add(UiBaseView view, string hook) => Entries.Add((view, hook));

    public static IEnumerable<string> HooksOf(UiBaseView view) => Entries.Where(e => e.View == view).Select(e => e.Hook);

    public static void Clear() => Own.Value = new();
}
