using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;

// Usage: Valdrune.PrefsCrashProbe <preference file> <string keys>
// Each round sets "counter" to the next number, "half" to half of it and every string key "k<j>" to its
// text, flushes, and only then prints the number: a printed number is a promise that it is on disk.
Debug.console = Console.Error;
Debug.consoleLevel = LogType.Warning;
var store = new PreferenceStore(args[0]);
int keys = int.Parse(args[1]);
for (int n = store.GetInt("counter") + 1; ; n++)
{
    store.SetInt("counter", n);
    store.SetFloat("half", n / 2f);
    for (int j = 0; j < keys; j++) store.SetString("k" + j, n.ToString());
    store.Flush();
    if (store.isDirty) return 1;
    Console.WriteLine(n);
}
