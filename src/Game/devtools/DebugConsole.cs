using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>
/// Mirrors every log message into a scrolling, colour-coded window. The console keeps everything it heard but
/// shows it through a few reused single-line labels, one per line in view, so a long session costs no more to
/// append to or to draw than a short one.
/// </summary>
public sealed class DebugConsole : Component
{
    /// <summary>The console window; visible while open.</summary>
    public ScrollRect? ScrollRect;

    /// <summary>The labels of the lines in view, top to bottom at rest; children of the scroll view's content.</summary>
    public List<Text> Lines = new();

    /// <summary>Canvas units from one line to the next.</summary>
    public float LineHeight = 30f;

    private readonly ConsoleLog _log = new();
    private readonly object _gate = new();
    private Log.MessageHandler? _handler;
    private bool _subscribed;
    private int _scrollAtFrame = -1;
    private int[] _shown = Array.Empty<int>();
    private float _contentHeight = -1f;

    public static DebugConsole? Instance { get; private set; }

    public static void Reset() => Instance = null;

    public bool IsOpen => ScrollRect != null && ScrollRect.SceneObject.ActiveSelf;

    /// <summary>Display lines heard so far (a message with a stack trace gives two or more).</summary>
    public int LineCount
    {
        get
        {
            lock (_gate) return _log.LineCount;
        }
    }

    /// <summary>The line the top of the window shows.</summary>
    public int FirstVisibleLine => ScrollRect?.Content is { } content ? Math.Max(0, (int)(content.AnchoredPosition.Y / LineHeight)) : 0;

    /// <summary>The display line at <paramref name="index"/> in its colour tag.</summary>
    public string LineText(int index)
    {
        lock (_gate) return _log.LineText(index);
    }

    public void Subscribe()
    {
        if (_subscribed) return;
        _subscribed = true;
        Log.MessageReceived += _handler ??= HandleLog;
    }

    /// <summary>The log listener; the log may call it from any thread.</summary>
    public void HandleLog(string message, string stackTrace, LogType type)
    {
        lock (_gate) _log.Append(message, stackTrace, type);
        // The window follows the newest line a frame later, once it has been laid out.
        _scrollAtFrame = Time.FrameCount + 1;
    }

    public void Open() => ScrollRect?.SceneObject.SetActive(true);

    public void Close() => ScrollRect?.SceneObject.SetActive(false);

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    protected override void Awake()
    {
        Instance = this;
        Subscribe();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (_subscribed && _handler != null) Log.MessageReceived -= _handler;
        _subscribed = false;
    }

    protected override void LateUpdate()
    {
        if (!IsOpen || ScrollRect!.Content is not { } content) return;
        lock (_gate)
        {
            var height = _log.LineCount * LineHeight;
            if (height != _contentHeight)
            {
                _contentHeight = height;
                content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, height);
            }

            if (_scrollAtFrame >= 0 && Time.FrameCount >= _scrollAtFrame)
            {
                _scrollAtFrame = -1;
                ScrollRect.VerticalNormalizedPosition = 0f;
            }

            ShowLines();
        }
    }

    /// <summary>Each line in view goes to the label at its index modulo the pool, so a scroll by one line rewrites one label.</summary>
    private void ShowLines()
    {
        var count = Lines.Count;
        if (count == 0) return;
        if (_shown.Length != count)
        {
            _shown = new int[count];
            Array.Fill(_shown, -1);
        }

        var first = Math.Min(FirstVisibleLine, Math.Max(0, _log.LineCount - 1));
        for (var i = first; i < first + count; i++)
        {
            var slot = i % count;
            var label = Lines[slot];
            if (i >= _log.LineCount)
            {
                if (_shown[slot] == -2) continue;
                label.Value = string.Empty;
                _shown[slot] = -2;
                continue;
            }

            if (_shown[slot] == i) continue;
            _shown[slot] = i;
            label.Value = _log.LineText(i);
            var rt = (RectTransform)label.Transform;
            rt.AnchoredPosition = new System.Numerics.Vector2(rt.AnchoredPosition.X, -i * LineHeight);
        }
    }
}
