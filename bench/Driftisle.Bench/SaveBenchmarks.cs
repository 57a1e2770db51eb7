using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Driftisle.CoreScripts.Tools.WorkWithFiles;
using Driftisle.Platform;

namespace Driftisle.Bench;

/// <summary>
/// Storing a 5 MB world save. A queued write runs the encryption and then the file write on the entry's worker
/// ("Background"); the sync save and the load pay both on the main thread ("Immediate"). What an autosave still
/// costs the main thread is measured in <see cref="AutosaveBenchmarks"/>.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private const string Entry = "sandbox_world_0";
    private const int TargetLength = 5 * 1024 * 1024;

    // The cost does not depend on the password's value, only on its use.
    private readonly string password = new('b', 8);
    private string root = string.Empty;
    private Engine? engine;
    private SaveFileStore? store;
    private string text = string.Empty;
    private string cipherText = string.Empty;
    private string path = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "driftisle-bench-" + Guid.NewGuid().ToString("N"));
        engine = new Engine(new ContentStore(Path.Combine(root, "content")), Path.Combine(root, "data"), headless: true);
        store = SaveFileStore.GetInstance();
        text = JsonBenchmarks.MakeDocument(TargetLength);
        cipherText = SaveCipher.Encrypt(text, password);
        path = store.GetFilePath(Entry);
        store.WriteNow(Entry, text, password);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine?.Dispose();
        Directory.Delete(root, true);
    }

    [Benchmark]
    [BenchmarkCategory("Background")]
    public string EncryptWorldEntry() => SaveCipher.Encrypt(text, password);

    [Benchmark]
    [BenchmarkCategory("Background")]
    public void WriteEncryptedWorldEntry() => store!.WriteFileText(path, cipherText);

    [Benchmark]
    [BenchmarkCategory("Immediate")]
    public void WriteNowWorldEntry() => store!.WriteNow(Entry, text, password);

    [Benchmark]
    [BenchmarkCategory("Immediate")]
    public string ReadNowWorldEntry() => store!.ReadNow(Entry, password);
}
