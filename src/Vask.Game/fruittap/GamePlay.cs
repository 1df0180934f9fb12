using System.Globalization;
using System.Numerics;
using Vask.Game.Front;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Platform.Audio;
using Vask.Platform.Core;
using Vask.Platform.Input;
using Vask.Platform.Ui;

namespace Vask.Game.FruitTap;

/// <summary>
/// The fruit tap board on "UI Root": six panels of boxes scroll toward <see cref="endpoint"/> a
/// fixed number of units per frame, re-enter at the far side with fresh items, and speed up every
/// six seconds of play. A tapped fruit scores 500; a tapped bad item or an escaped fruit costs a life.
/// Around a game (pause, game over, winnings, leaderboard) see GamePlay.Round.cs.
/// </summary>
public sealed partial class GamePlay : Component
{
    public const string ObjectName = "UI Root";
    public const int FruitPoints = 500;
    /// <summary>Frames of one shuffle phase.</summary>
    public const int PhaseFrames = 800;

    // ---- fields, in the order the game declares them ----
    public GameData gamedata = null!;
    public GameObject Game_Over = null!;
    public GameObject Pause_Prompt = null!, Pause_btn = null!;
    public GameObject?[] Panel1_Box = new GameObject?[9], Panel2_Box = new GameObject?[9], Panel3_Box = new GameObject?[9];
    public GameObject?[] Panel4_Box = new GameObject?[11], Panel5_Box = new GameObject?[11], Panel6_Box = new GameObject?[11];
    public GameObject?[] Circle1 = new GameObject?[9], Circle2 = new GameObject?[9], Circle3 = new GameObject?[9];
    public GameObject?[] Circle4 = new GameObject?[11], Circle5 = new GameObject?[11], Circle6 = new GameObject?[11];
    public GameObject? black, gg;
    public GameObject Panel1 = null!, Panel2 = null!, Panel3 = null!, Panel4 = null!, Panel5 = null!, Panel6 = null!;
    public GameObject? swap_panel;
    public Vector3 endpoint = new(0, 800, 0);
    public float re_position = -2900;
    public int j;
    public int p;
    public int Box_no;
    /// <summary>Lives left; survives a reload of the scene.</summary>
    public static int life;
    public int score;
    public int old_score;
    /// <summary>The score of the last finished game; survives a reload of the scene.</summary>
    public static int current_score;
    public GameObject lifetext = null!, scoretext = null!;
    public AudioClip? black_btn_sound, other_btn_sound, btn_sound;
    public GameObject Coin_Win = null!, Candy_win = null!, Claim_btn = null!, LoadingScreen = null!, ExitPrompt = null!;
    public int suffle_count;
    public int normal_count;
    /// <summary>Set with a pause; survives a reload of the scene.</summary>
    public static bool Game_Pause;
    /// <summary>Play is running: the board moves and taps count. True at process start; survives a reload of the scene.</summary>
    public static bool Game_Paly = true;
    public float translation = 1;
    public float currentTime = 1;
    public int suffle_time;
    public int revese_suffle;
    public string boxname1 = "", boxpanelname1 = "";
    public float counter1;
    public int adscount;
    /// <summary>Set by taps and sensors; survives a reload of the scene.</summary>
    public static bool on_press;
    /// <summary>Counted down by the sensors; survives a reload of the scene.</summary>
    public static int count_black_release;
    public GameObject? Partical_Effect;
    public int counter;
    public bool is_login;
    /// <summary>The panels move downward; survives a reload of the scene.</summary>
    public static bool _suffle_reverse;

    /// <summary>The upward and downward starting heights of panels 1–6.</summary>
    public static readonly float[] UpwardLayout = { -550f, -1180.6f, -1797f, -2418f, -3038f, -3647f };
    public static readonly float[] DownwardLayout = { 3583.646f, 2969.022f, 2353.969f, 1742.048f, 1121.913f, 498.045f };
    public static readonly Color Red = new(1f, 0.27f, 0.27f);

    /// <summary>The red lines past which an untapped fruit costs a life: the top one upward, the bottom one downward.</summary>
    public (GameObject top, GameObject bottom)? EscapeLines;

    /// <summary>Where fireworks of tapped fruit are made, one per tap (the builder sets it).</summary>
    public Func<GameObject>? MakeFireworks;

    [OnLaunch]
    internal static void OnLaunch() => Game_Paly = true;

    private GameObject[] _panels = Array.Empty<GameObject>();

    private GameObject Need(string name) =>
        Runtime.Objects.FindAny(name) ?? throw new InvalidOperationException($"the play scene has no object named \"{name}\"");

    private static void Play(Func<SoundHandlingVask, AudioClip?> clip) => SoundHandlingVask.Play(clip);

    /// <summary>Set-up when the play scene starts.</summary>
    protected override void Awake()
    {
        LoadingScreen = Need("LoadingScreen");
        Coin_Win = Need("Coin_Win");
        Candy_win = Need("Candy_win");
        ExitPrompt = Need("ExitPrompt");
        Claim_btn = Need("Claim_btn");

        // 1. The overlay counts down and starts play.
        LoadingScreen.SetActive(true);
        Coin_Win.SetActive(false);
        Candy_win.SetActive(false);

        // 2.
        life = 2;
        Game_Pause = false;
        gamedata = Need("GameData").GetComponent<GameData>() ?? throw new InvalidOperationException("\"GameData\" has no GameData");

        // 3.
        Play(s => s.CowLoadingSound);
        tandrel_engine.AdsFalse();
        _suffle_reverse = false;

        // 4. The panels, boxes and items by name.
        Panel1 = Need("Panel1"); Panel2 = Need("Panel2"); Panel3 = Need("Panel3");
        Panel4 = Need("Panel4"); Panel5 = Need("Panel5"); Panel6 = Need("Panel6");
        _panels = new[] { Panel1, Panel2, Panel3, Panel4, Panel5, Panel6 };
        for (int k = 1; k <= 6; k++)
        {
            var boxes = Boxes(k);
            var items = Items(k);
            for (int n = 1; n < boxes.Length; n++)
            {
                boxes[n] = Need($"Panel{k}_Box{n}");
                items[n] = Need($"Circlep{k}_{n}");
            }
        }

        // 5.
        Game_Over = Need("Game Over");
        lifetext = Need("Lifetext");
        scoretext = Need("Scoretext");
        Pause_Prompt = Need("Pause_Prompt");
        Pause_btn = Need("Pause");
        Game_Over.SetActive(false);
        Pause_Prompt.SetActive(false);
        ExitPrompt.SetActive(false);

        // 6. A new game plays normal mode; the mode screen's choice is applied on the first frame.
        Modes.mode_normal = true;
        Modes.mode_suffle = false;
    }

    protected override void Start() => Modes.ApplyChosenMode();

    /// <summary>The boxes of panel k (entry 0 stays empty).</summary>
    public GameObject?[] Boxes(int k) => k switch
    {
        1 => Panel1_Box,
        2 => Panel2_Box,
        3 => Panel3_Box,
        4 => Panel4_Box,
        5 => Panel5_Box,
        6 => Panel6_Box,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    /// <summary>The items of panel k (entry 0 stays empty).</summary>
    public GameObject?[] Items(int k) => k switch
    {
        1 => Circle1,
        2 => Circle2,
        3 => Circle3,
        4 => Circle4,
        5 => Circle5,
        6 => Circle6,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };

    public GameObject Panel(int k) => _panels[k - 1];

    // ---- layouts ----

    public void normalmode_possiton()
    {
        _suffle_reverse = false;
        re_position = -2900;
        endpoint = new Vector3(0, 800, 0);
        for (int k = 0; k < 6; k++) _panels[k].Transform.LocalPosition = new Vector3(0, UpwardLayout[k], 0);
    }

    public void sufflemode_possiton()
    {
        _suffle_reverse = true;
        re_position = 2900;
        endpoint = new Vector3(0, -800, 0);
        for (int k = 0; k < 6; k++) _panels[k].Transform.LocalPosition = new Vector3(0, DownwardLayout[k], 0);
    }

    public void Speedmanager()
    {
        if (Game_Paly) translation = currentTime * Runtime.DeltaTime + 4;
    }

    // ---- the play loop ----

    protected override void Update()
    {
        // 1. The back key asks whether to leave; the board keeps moving.
        if (Input.GetKeyDown(Key.Escape)) ExitPrompt.SetActive(true);

        // 2. Speed-up.
        if (counter1 > 6)
        {
            translation += 1;
            counter1 = 0;
        }
        else if (Game_Paly) counter1 += Runtime.DeltaTime;

        // 3.
        if (life < 1)
        {
            life = 0;
            game_over_condition();
        }

        // 4.
        SetText(lifetext, Plain(life));
        SetText(scoretext, score < 0 ? "0" : Plain(score));

        // 5.
        if (Game_Paly)
        {
            if (Modes.mode_normal)
            {
                if (normal_count == 0)
                {
                    normal_count = 1;
                    normalmode_possiton();
                }
                MovePanels();
            }

            suffle_time++;
            if (suffle_time <= PhaseFrames - 1) revese_suffle = 0;
            else if (suffle_time >= PhaseFrames + 1)
            {
                revese_suffle = 1;
                if (suffle_time > 2 * PhaseFrames) suffle_time = 0;
            }

            if (Modes.mode_suffle)
            {
                if (revese_suffle == 0)
                {
                    if (normal_count == 0)
                    {
                        if (suffle_count == 1) suffle_count = 0;
                        normal_count = 1;
                        normalmode_possiton();
                    }
                    MovePanels();
                }
                else if (revese_suffle == 1)
                {
                    if (suffle_count == 0)
                    {
                        suffle_count = 1;
                        normal_count = 0;
                        sufflemode_possiton();
                    }
                    MovePanels();
                }
            }
        }

        if (EscapeLines is var (top, bottom))
        {
            top.SetActive(!_suffle_reverse);
            bottom.SetActive(_suffle_reverse);
        }

        // 6. Panels at the end of their run come round again, whether or not play runs.
        for (int k = 1; k <= 6; k++)
            if (Panel(k).Transform.LocalPosition == endpoint) Recycle(k);
    }

    private void MovePanels()
    {
        foreach (var panel in _panels)
        {
            var at = panel.Transform.LocalPosition;
            var to = endpoint - at;
            float d = to.Length();
            panel.Transform.LocalPosition = d <= translation ? endpoint : at + to / d * translation;
        }
    }

    /// <summary>Panel k has reached the endpoint: back to the far side with fresh items, then a pending swap.</summary>
    public void Recycle(int k)
    {
        var panel = Panel(k);
        panel.Transform.LocalPosition = new Vector3(0, re_position, 0);
        var boxes = Boxes(k);
        var items = Items(k);
        for (int n = 1; n < items.Length; n++)
        {
            var box = boxes[n]!;
            var item = items[n]!;
            box.GetComponent<Image>()!.Color = Color.White;
            item.SetActive(true);
            DrawItem(item, box);
        }

        if (!PanelCollision.hit) return;
        PanelCollision.hit = false;
        p = GameRandom.Range(1, 7);
        string partner = "Panel" + Plain(p);
        if (PanelCollision.Screen_Panel != partner && PanelCollision.Prev_Screen_Panel != partner)
        {
            swap_panel = Panel(p);
            var temp = Need("Temp").Transform;
            temp.LocalPosition = Vector3.Zero;
            temp.LocalPosition = panel.Transform.LocalPosition;
            panel.Transform.LocalPosition = swap_panel.Transform.LocalPosition;
            swap_panel.Transform.LocalPosition = temp.LocalPosition;
        }
        if (k >= 2 && PanelCollision.Screen_Panel == "Panel" + Plain(k) && translation > 4)
        {
            // Fresh looks for the panel that just entered; shown items and box colours stay as they are.
            for (int n = 1; n < items.Length; n++) DrawItem(items[n]!, boxes[n]!);
        }
    }

    /// <summary>Draws an item number and a box look and puts them on the item and its box.</summary>
    private void DrawItem(GameObject item, GameObject box)
    {
        j = GameRandom.Range(1, 30);
        Box_no = GameRandom.Range(1, 4);
        item.GetComponent<Image>()!.Sprite = Plain(j);
        box.GetComponent<Image>()!.Sprite = "Box_" + Plain(Box_no);
        item.Tag = j <= 19 ? "Black" : Plain(j);
    }

    // ---- taps ----

    /// <summary>A tap on an item.</summary>
    public void Press(GameObject g)
    {
        if (!Game_Paly) return;
        on_press = true;
        if (g.Tag == "Black")
        {
            Play(s => s.blastFruit);
            counter = 0;
            g.Tag = "tapped";
            var box = BoxOf(g);
            var fx = MakeFireworks?.Invoke();
            if (fx != null)
            {
                var at = box.Transform.Position;
                fx.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
                fx.SetActive(true);
                Partical_Effect = fx;
            }
            g.SetActive(false);
            score += FruitPoints;
        }
        else if (g.Tag != "tapped")
        {
            BoxOf(g).GetComponent<Image>()!.Color = Red;
            g.SetActive(false);
            life -= 1;
        }
        Play(s => s.ErrorSound);
        game_over_condition();
    }

    /// <summary>An item's box: the panel digit is the 8th character of "Circlep…", the number follows "_".</summary>
    public GameObject BoxOf(GameObject item)
    {
        boxpanelname1 = item.Name.Substring(7, 1);
        boxname1 = item.Name[(item.Name.IndexOf('_', StringComparison.Ordinal) + 1)..];
        return Need("Panel" + boxpanelname1 + "_Box" + boxname1);
    }

    /// <summary>Every 0.2 s the next star frame, three in all, then the object hides.</summary>
    public System.Collections.IEnumerator Animation_Star(GameObject g)
    {
        while (true)
        {
            yield return new Vask.Platform.Scheduling.WaitForSeconds(0.2f);
            counter++;
            if (counter >= 4)
            {
                g.SetActive(false);
                yield break;
            }
            if (g.GetComponent<Image>() is { } img) img.Sprite = "animation" + Plain(counter);
        }
    }

    /// <summary>A life lost to an escaped fruit.</summary>
    internal void LoseLife()
    {
        life -= 1;
        on_press = true;
        count_black_release--;
        if (life <= 0) game_over_condition();
    }

    private static void SetText(GameObject o, string text)
    {
        if (o.GetComponent<Label>() is { } l) l.Text = text;
    }

    internal static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);
}
