using Ironyard.Platform;

// Flushes the store over and over until killed: the test kills it mid-write.
var store = new PreferenceStore(args[0], new Log());
for (int i = store.GetInt("counter") + 1; ; i++)
{
    store.SetInt("counter", i);
    store.SetString("text", $"value {i}");
    for (int k = 0; k < 200; k++) store.SetFloat($"pad{k}", i + k);
    store.Flush();
    Console.WriteLine(i);
}
