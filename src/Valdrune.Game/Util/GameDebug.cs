using System.Globalization;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Gui;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Util;

namespace Valdrune.Game.Util;

/// <summary>
/// The collapsing log viewer: each distinct message once, coloured by type, its stack trace on a press; a slider
/// sets the text size. Kept across scenes, one per run.
/// </summary>
public sealed partial class GameDebug : Behaviour
{
    public static GameDebug? Instance;

    private static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>Written by whichever thread logs; read under its lock.</summary>
    [NotCopied] public readonly List<MessageLog> listMessage = new();
    public Vector2 scrollLog;
    public Vector2 scrollDescribe;
    public string describeLog = "";
    public bool show;
    public int size = 20;
    [NotCopied] private bool listening;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
        if (transform.parent == null) DontDestroyOnLoad(gameObject);
        // From creation rather than the first frame, so what the start-up logs is listed too.
        Debug.messageReceived += Receive;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening) Debug.messageReceived -= Receive;
        if (Instance == this) Instance = null;
    }

    /// <summary>A message already held with the same type, text and stack trace is not added again.</summary>
    public void Receive(string message, string stackTrace, LogType type)
    {
        var entry = new MessageLog((int)type, message, stackTrace);
        lock (listMessage)
        {
            if (listMessage.Contains(entry)) return;
            listMessage.Add(entry);
        }
    }

    public void Clear()
    {
        lock (listMessage) listMessage.Clear();
        describeLog = "";
    }

    /// <summary>The entry's text in its type's colour: errors and exceptions red, asserts and warnings yellow, the rest white.</summary>
    public static string Coloured(MessageLog entry) => entry.message.ForceColor((LogType)entry.logType switch
    {
        LogType.Error or LogType.Exception => Red,
        LogType.Assert or LogType.Warning => Yellow,
        _ => White,
    });

    public bool Button(Rect position, string lable)
    {
        GUI.fontSize = size;
        return GUI.Button(position, lable);
    }

    public bool Toggle(Rect position, string lable, bool value)
    {
        GUI.fontSize = size;
        return GUI.Toggle(position, value, lable);
    }

    /// <summary>A label 100 wide and a field; text that is not a whole number reads as 0.</summary>
    public int IntField(Rect position, string lable, int value)
    {
        GUI.fontSize = size;
        GUI.Label(position with { width = 100 }, lable);
        var text = GUI.TextField(position with { x = position.x + 100, width = Math.Max(0, position.width - 100) }, value.ToString(CultureInfo.InvariantCulture));
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var typed) ? typed : 0;
    }
}
