/*
 * Runs the play scene's score form, from preparing it hidden to showing the service's answer.
 * Awake restores the name and score from the store, finds the form's objects by name and closes
 * the panel; SetStart later fills it from GamePlay.current_score and opens it, while Update keeps
 * the star rating in step with that score. submitButtonClick stores the entries, then either stops
 * with a local notice or goes on through score to the submitscore routine. A NameId equal to
 * EnterName means that no name has been given, and the opening and sending paths branch on it.
 * Sending hides SubmitButton and nothing here shows it again, which limits the form to one send
 * per scene load.
 */
using System.Collections;
using System.Globalization;
using Vask.Game.Art;
using Vask.Platform.Core;
using Vask.Platform.Net;
using Vask.Platform.Ui;

namespace Vask.Game.FruitTap;

/// <summary>
/// The score form of the play scene: a name, a character icon and a star rating sent with the last
/// game's score to the maker's score service, once per load of the scene.
/// </summary>
public sealed class SubmitScoreUI : Component
{
    /// <summary>
    /// Both the prompt and the mark for "no name yet". Awake stores it under "NameId" on a first
    /// run, so with a changed text, prompts already saved would count as real names.
    /// </summary>
    public const string EnterName = "Enter Name";
    public const string Sending = "Submitting Data...", Failed = "Please try after sometime...", Sent = "Submit Data Successfully!!!";
    public const string StaysHere = "No score service is set up: your score stays on this computer and nothing is sent.";

    // ---- fields, in the order the game declares them ----
    public List<KeyValuePair<string, string>>? score_Postdata;
    /// <summary>
    /// Holds the service while a request is under way, then the WebResult once it has arrived.
    /// </summary>
    public object? W_submit_score;
    public string DeviceUniqueID = "";
    public string ApplicationID = "";
    public string StarId = "5";
    public string IconId = "1";
    /// <summary>
    /// Shown only until a stored score or SetStart replaces it; kept as text because the label, the
    /// store and the form all take text.
    /// </summary>
    public string ScoreId = "1000";
    public string NameId = EnterName;
    public GameObject Character = null!;
    public GameObject ScoreText = null!;
    public GameObject NameSprite = null!;
    public GameObject NameText = null!;
    public GameObject EditButton = null!;
    public GameObject DefaultNameText = null!;
    public GameObject NoticeBoardText = null!;
    public GameObject SubmitButton = null!;
    public GameObject IconList = null!;
    public GameObject Panel_Score = null!;
    public GameObject OkName = null!;

    /// <summary>The plain words shown on the form when scores cannot leave the machine.</summary>
    public GameObject? LocalOnlyNote;
    /// <summary>The five stars of the rating, lit up to <see cref="StarId"/>.</summary>
    public Image[] Stars = Array.Empty<Image>();

    private ScoreService _service = null!;

    /// <summary>The star rating of a score: 1 below 500, then 2, 3, 4 and 5 from 500, 1000, 2000 and 3500.</summary>
    public static string StarsFor(int score) => score switch
    {
        < 500 => "1",
        < 1000 => "2",
        < 2000 => "3",
        < 3500 => "4",
        _ => "5",
    };

    /// <summary>
    /// Throws on a missing object, so a wrongly built scene stops in Awake with the name in the
    /// message.
    /// </summary>
    private GameObject Need(string name) =>
        Runtime.Objects.FindAny(name) ?? throw new InvalidOperationException($"the score form has no object named \"{name}\"");

    private static void SetText(GameObject o, string text)
    {
        // The object's own label wins over one on a child; with neither, the call does nothing.
        var l = o.GetComponent<Label>() ?? o.GetComponentInChildren<Label>(true);
        if (l != null) l.Text = text;
    }

    private static string TextOf(GameObject o) => (o.GetComponent<Label>() ?? o.GetComponentInChildren<Label>(true))?.Text ?? "";

    protected override void Awake()
    {
        var store = Runtime.Store;
        // 1–2.
        if (store.HasKey("NameId")) NameId = store.GetString("NameId");
        else store.SetString("NameId", NameId);
        if (store.HasKey("ScoreId")) ScoreId = store.GetString("ScoreId");
        else store.SetString("ScoreId", ScoreId);

        // 3.
        DeviceUniqueID = Runtime.Device.DeviceId;
        _service = ScoreService.For(Runtime);
        ApplicationID = _service.GameId;
        Character = Need("Character");
        ScoreText = Need("ScoreText");
        NameSprite = Need("NameSprite");
        NameText = Need("NameText");
        EditButton = Need("EditName");
        DefaultNameText = Need("DefaultNameText");
        NoticeBoardText = Need("NoticeBoardText");
        SubmitButton = Need("SubmitButton");
        IconList = Need("Icon List");
        Panel_Score = Need("Panel - SubmitBoard");
        OkName = Need("OkName");

        // 4.
        IconId = GameRandom.Range(1, 11).ToString(CultureInfo.InvariantCulture);
        // Needs Character and IconList, so it has to follow the lookups above.
        ShowIcon();

        // 5.
        SetText(ScoreText, ScoreId);
        NoticeBoardText.SetActive(false);
        SetText(DefaultNameText, NameId);
        SetName(NameId);
        OkName.SetActive(false);

        // 6.
        if (NameId != EnterName)
        {
            SetText(DefaultNameText, NameId);
            NameSprite.SetActive(false);
        }
        else
        {
            DefaultNameText.SetActive(false);
            EditButton.SetActive(false);
        }
        LocalOnlyNote?.SetActive(!_service.IsSetUp);

        // 7.
        Panel_Score.SetActive(false);
    }

    protected override void Update()
    {
        string stars = StarsFor(GamePlay.current_score);
        // Returns early only when there are no star images to light; otherwise the sprites are set
        // again on each update, even for an unchanged rating.
        if (stars == StarId && Stars.Length == 0) return;
        StarId = stars;
        // StarsFor returns a single digit, so its distance from '0' is the count: a score of 1200
        // gives "3", which lights Stars[0] to Stars[2] and leaves the other two off.
        int lit = StarId[0] - '0';
        for (int i = 0; i < Stars.Length; i++) Stars[i].Sprite = i < lit ? FruitArt.StarOn : FruitArt.StarOff;
    }

    /// <summary>Opens the form for the last finished game.</summary>
    public void SetStart()
    {
        Panel_Score.SetActive(true);
        ScoreId = GamePlay.current_score.ToString(CultureInfo.InvariantCulture);
        Runtime.Store.SetString("ScoreId", ScoreId);
        SetText(ScoreText, ScoreId);
        NoticeBoardText.SetActive(false);
        OkName.SetActive(false);
        if (NameId != EnterName)
        {
            // The saved name shows, and while a send is still possible it can be edited again.
            SetText(DefaultNameText, NameId);
            DefaultNameText.SetActive(true);
            NameSprite.SetActive(false);
            EditButton.SetActive(SubmitButton.ActiveSelf);
        }
        else
        {
            DefaultNameText.SetActive(false);
            EditButton.SetActive(false);
        }
    }

    /// <summary>
    /// Swaps the fixed name for the entry field, filled with the current name so that it can be
    /// changed instead of typed anew.
    /// </summary>
    public void editButtonClick()
    {
        NameSprite.SetActive(true);
        DefaultNameText.SetActive(false);
        EditButton.SetActive(false);
        SetName(NameId);
    }

    /// <summary>An entry of the icon chooser; its name's part after "_" is the icon number.</summary>
    public void character_id(GameObject go)
    {
        // "character_3" splits into "character" and "3", so IconId becomes "3"; a name without "_"
        // leaves the choice as it was.
        var parts = go.Name.Split('_');
        if (parts.Length < 2) return;
        IconId = parts[1];
        ShowIcon();
    }

    public void submitButtonClick()
    {
        // 1–2.
        if (NameText.IsShown) NameId = TextOf(NameText);
        // Stored before the checks below, so a refused submit still keeps what was entered.
        Runtime.Store.SetString("NameId", NameId);
        Runtime.Store.SetString("ScoreId", ScoreId);
        // 3. A name not given, or no score, is refused without a word.
        if (ScoreId == "0" || NameId == EnterName) return;
        // 4–5.
        IconList.SetActive(false);
        if (NameSprite.IsShown) NameSprite.SetActive(false);
        DefaultNameText.SetActive(true);
        SetText(DefaultNameText, NameId);
        if (EditButton.IsShown) EditButton.SetActive(false);
        // SetStart reads this button's own active flag to decide whether the name may still be
        // edited, so hiding it also locks the name when the form is opened again.
        if (SubmitButton.IsShown) SubmitButton.SetActive(false);
        NoticeBoardText.SetActive(true);
        LocalOnlyNote?.SetActive(false);
        OkName.SetActive(true);
        // 6.
        if (!_service.IsSetUp)
        {
            SetText(NoticeBoardText, StaysHere);
            return;
        }
        SetText(NoticeBoardText, Sending);
        score();
    }

    public void closeButtonClick() => Close();

    public void okButtonClick() => Close();

    private void Close()
    {
        Panel_Score.SetActive(false);
        // The play controller has to hear of the closing too; if it cannot be found, only the
        // panel closes.
        GameObject.Find(GamePlay.ObjectName)?.GetComponent<GamePlay>()?.SetSubmitScore_Off();
    }

    /// <summary>Builds the form and starts sending it.</summary>
    public void score()
    {
        score_Postdata = new List<KeyValuePair<string, string>>
        {
            new("gameid", ApplicationID),
            new("name", NameId),
            new("score", ScoreId),
            new("iconid", IconId),
            new("star", StarId),
            new("uid", DeviceUniqueID),
            new("date", Runtime.Clock.Now.ToString("G", CultureInfo.CurrentCulture)),
        };
        // The routine reads score_Postdata as soon as it runs, so the list must be filled before
        // this line.
        StartCoroutine(submitscore());
    }

    private IEnumerator submitscore()
    {
        WebResult? result = null;
        // The answer comes back through the captured local, which stays null until the callback
        // runs on a later frame.
        _service.Post(score_Postdata!, r => result = r);
        W_submit_score = _service;
        // The request runs elsewhere; the routine looks again each frame and never holds one up.
        while (result == null) yield return null;
        W_submit_score = result;
        // C# allows no yield inside a try that has a catch, so the waiting is done above and only
        // the showing of the result is guarded.
        try
        {
            SetText(NoticeBoardText, result.IsError ? Failed : Sent);
        }
        catch
        {
            SetText(NoticeBoardText, Failed);
            // Rethrown so that the error still surfaces after the form has shown the failure text.
            throw;
        }
    }

    private void ShowIcon()
    {
        if (Character.GetComponent<Image>() is { } img) img.Sprite = "character_" + IconId;
        // The chosen entry of the chooser stands out.
        foreach (var entry in IconList.Children)
        {
            var parts = entry.Name.Split('_');
            // With IconId "3", the entry "character_3" grows to 1.25 and the others shrink to 0.9,
            // including any whose name has no "_".
            float s = parts.Length > 1 && parts[1] == IconId ? 1.25f : 0.9f;
            entry.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
        }
    }

    private void SetName(string name)
    {
        SetText(NameText, name);
        // The prompt goes only to the label; the input gets an empty text, so typing does not
        // start behind the words "Enter Name".
        if (NameSprite.GetComponent<TextInput>() is { } input) input.Text = name == EnterName ? "" : name;
    }
}
