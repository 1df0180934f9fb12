using System.Globalization;
using System.Numerics;
using Vask.Game.Art;
using Vask.Game.Scenes;
using Vask.Platform.Core;
using Vask.Platform.Scheduling;
using Vask.Platform.Ui;

namespace Vask.Game.Host;

/// <summary>A notification the host keeps in the save: when it falls due, and whether it has been shown.</summary>
public sealed record StoredNotification(int Id, string Title, string Text, DateTime Due, bool Shown);

/// <summary>
/// The host's local notifications. Each one lives in the save under "host.notification.&lt;id&gt;" (its
/// due time as local ticks) with its title, text and a shown mark beside it, so the remaining time
/// survives a restart of the game. One that falls due while the game runs is shown once, as a toast
/// card at the top of the window; it stays due until the game cancels or replaces it.
/// </summary>
public sealed partial class MainPanelActivity
{
    public const string NotificationKeyPrefix = "host.notification.";
    /// <summary>The ids held, as comma-separated decimal text (the store cannot list its keys).</summary>
    public const string NotificationIndexKey = "host.notification.ids";
    public const string ToastName = "NotificationToast";
    public const float ToastSeconds = 4f;
    private const float ToastSlideSeconds = 0.25f;
    private const float ToastWidth = 980f, ToastHeight = 250f, ToastMargin = 30f;

    private readonly Queue<(string Title, string Text)> _toasts = new();
    private GameObject _toast = null!;
    private Label _toastTitle = null!, _toastText = null!;
    private float _toastAge = -1f;
    private string? _indexText;
    private List<int> _ids = new();

    private float ToastRestY => Runtime.CanvasHeight / 2f - ToastMargin - ToastHeight / 2f;
    private float ToastAwayY => Runtime.CanvasHeight / 2f + ToastHeight / 2f + 10f;

    partial void BuildNotifications()
    {
        var card = Build.Img(ToastName, GameObject, CelebrationArt.PanelDark, 0, ToastAwayY, ToastWidth, ToastHeight, shown: false);
        // A toast informs; it never takes a tap meant for the game below it.
        card.RaycastTarget = false;
        _toast = card.GameObject;
        _toastTitle = Build.Lbl(ToastName + "Title", _toast, "", 0, 52, ToastWidth - 90, 60, size: 48, color: Build.Gold, outline: 4);
        _toastText = Build.Lbl(ToastName + "Text", _toast, "", 0, -30, ToastWidth - 90, 110, size: 38, color: Color.White, outline: 3);
        _toastText.Wrap = true;

        // Those that fell due while the game was closed were posted then, not now.
        foreach (var n in HeldNotifications())
            if (!n.Shown && n.Due <= LocalClock.Now) MarkShown(n.Id);
    }

    // The held notifications are read again only when one is posted or dropped, or when the next one
    // falls due, instead of every frame.
    private int _heldChanges, _heldScanned = -1;
    private DateTime _nextDue = DateTime.MaxValue;

    partial void TickNotifications()
    {
        var now = LocalClock.Now;
        if (_heldScanned != _heldChanges || now >= _nextDue)
        {
            _heldScanned = _heldChanges;
            _nextDue = DateTime.MaxValue;
            foreach (var n in HeldNotifications())
            {
                if (n.Shown) continue;
                if (n.Due > now)
                {
                    if (n.Due < _nextDue) _nextDue = n.Due;
                    continue;
                }
                MarkShown(n.Id);
                _toasts.Enqueue((n.Title, n.Text));
            }
        }

        if (_toastAge >= 0f)
        {
            _toastAge += Runtime.DeltaTime;
            if (_toastAge >= ToastSeconds)
            {
                _toastAge = -1f;
                _toast.SetActive(false);
            }
            else PlaceToast();
        }
        if (_toastAge < 0f && _toasts.Count > 0)
        {
            var (title, text) = _toasts.Dequeue();
            _toastTitle.Text = title;
            _toastText.Text = text;
            _toastAge = 0f;
            PlaceToast();
            _toast.SetActive(true);
        }
    }

    /// <summary>Whether a toast is on screen or waiting for its turn.</summary>
    public bool ToastBusy => _toastAge >= 0f || _toasts.Count > 0;

    // Slides in from above the window, rests, and slides back out.
    private void PlaceToast()
    {
        float t = Math.Min(_toastAge, ToastSeconds - _toastAge) / ToastSlideSeconds;
        float k = Easing.Apply(Ease.EaseOutQuad, Math.Clamp(t, 0f, 1f));
        _toast.Transform.LocalPosition = new Vector3(0, ToastAwayY + (ToastRestY - ToastAwayY) * k, 0);
    }

    /// <summary>
    /// Posts a notification <paramref name="delay"/> seconds from now, replacing a pending one with the
    /// same id. The five flags and the extra text are the game's; the desktop has no use for them.
    /// </summary>
    public void setupNotification(string title, string text, long delay, int id, bool b1, bool b2, bool b3, bool b4, bool b5, string extra)
    {
        var store = Runtime.Store;
        string key = Key(id);
        store.SetString(key, DueTicks(LocalClock.Now, delay).ToString(CultureInfo.InvariantCulture));
        store.SetString(key + ".title", title ?? "");
        store.SetString(key + ".text", text ?? "");
        store.SetInt(key + ".shown", 0);
        _heldChanges++;
        var ids = ReadIndex();
        if (!ids.Contains(id))
        {
            ids.Add(id);
            WriteIndex(ids);
        }
    }

    /// <summary>Drops the notification with that id; only the id matters.</summary>
    public void cancleNotification(string title, string text, long delay, int id, bool b1, bool b2, bool b3, bool b4, bool b5, string extra)
    {
        var store = Runtime.Store;
        string key = Key(id);
        _heldChanges++;
        var ids = ReadIndex();
        if (ids.Remove(id)) WriteIndex(ids);
        store.DeleteKey(key);
        store.DeleteKey(key + ".title");
        store.DeleteKey(key + ".text");
        store.DeleteKey(key + ".shown");
    }

    /// <summary>
    /// Whole seconds left before the notification falls due, as decimal text: more than 0 while it is
    /// pending, 0 or less once it is due, "0" when there is none.
    /// </summary>
    public string getCallBackOfNotification(int id)
    {
        if (Read(id) is not { } n) return "0";
        long left = n.Due.Ticks - LocalClock.Now.Ticks;
        // Rounded up while pending, so a notification half a second away does not read as due.
        long seconds = left > 0 ? (left + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond : left / TimeSpan.TicksPerSecond;
        return seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The notification held under that id, or null.</summary>
    public StoredNotification? Read(int id)
    {
        var store = Runtime.Store;
        string key = Key(id);
        if (!store.HasKey(key)) return null;
        if (!long.TryParse(store.GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            return null;
        return new StoredNotification(id, store.GetString(key + ".title"), store.GetString(key + ".text"),
            new DateTime(ticks, DateTimeKind.Local), store.GetInt(key + ".shown") == 1);
    }

    /// <summary>Every notification the host holds, due ones included, in the order they were first posted.</summary>
    public IEnumerable<StoredNotification> HeldNotifications()
    {
        foreach (int id in ReadIndex().ToArray())
            if (Read(id) is { } n) yield return n;
    }

    private void MarkShown(int id) => Runtime.Store.SetInt(Key(id) + ".shown", 1);

    private static string Key(int id) => NotificationKeyPrefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Now plus the delay, held within the calendar: a delay of years cannot overflow.</summary>
    private static long DueTicks(DateTime now, long delaySeconds)
    {
        long max = (DateTime.MaxValue.Ticks - now.Ticks) / TimeSpan.TicksPerSecond;
        long min = (DateTime.MinValue.Ticks - now.Ticks) / TimeSpan.TicksPerSecond;
        return now.Ticks + Math.Clamp(delaySeconds, min, max) * TimeSpan.TicksPerSecond;
    }

    // The index is read every frame; it is parsed again only when its text has changed.
    private List<int> ReadIndex()
    {
        string text = Runtime.Store.GetString(NotificationIndexKey);
        if (text == _indexText) return _ids;
        var ids = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id) && !ids.Contains(id))
                ids.Add(id);
        _indexText = text;
        _ids = ids;
        return _ids;
    }

    private void WriteIndex(List<int> ids)
    {
        string text = string.Join(",", ids.Select(i => i.ToString(CultureInfo.InvariantCulture)));
        Runtime.Store.SetString(NotificationIndexKey, text);
        _indexText = text;
        _ids = ids;
    }
}
