/*
 * Runs the trip between the wheel and an island as a small state machine held in shared flags.
 * Update judges a pointer release and Swipe() only raises flags; FixedUpdate then moves the camera
 * one step at a time while isLerping is set. The field count picks the way home first, and
 * otherwise MainMenuVask.isBuildingIsland picks between the own island and a raid target.
 * EndOutbound() turns count to 1, and the end of ReturnLeg() turns it back to 0 and clears the
 * raid flags, so code that starts a glide must set its flags before isLerping takes effect in the
 * next physics step.
 */
using System.Numerics;
using Vask.Game.Front;
using Vask.Game.Sound;
using Vask.Game.State;
using Vask.Game.Wheel;
using Vask.Platform.Animation;
using Vask.Platform.Core;
using Vask.Platform.Input;

namespace Vask.Game.Islands;

/// <summary>
/// The island camera. It looks at the wheel from the origin or at an island, and never cuts: a
/// vertical swipe (or another screen setting <see cref="isLerping"/>) makes it glide, outbound at
/// 3 world units per second and home at 4, in physics steps so the speed does not depend on the frame
/// rate. On arrival it hands over to the island set-up, or restores the main screen and its hints.
/// </summary>
public sealed class Camera_position : Component
{
    /// <summary>
    /// World units per second: a 12-unit trip takes about 4 s out and 3 s home.
    /// </summary>
    public const float OutboundSpeed = 3f, ReturnSpeed = 4f;

    public GameObject targetBuilding = null!;
    public GameObject targetAttackSteal = null!;
    public Vector3 start;
    /// <summary>The next leg: 0 outbound, 1 home.</summary>
    public int count;
    /// <summary>True from the start of a glide until the camera arrives.</summary>
    public static bool isLerping;
    public float clickStart;
    public MainMenuVask mainmenu = null!;
    public GameData gamedata = null!;
    /// <summary>The pets button's picture when no pet works.</summary>
    public string cow = "pet_boo_icon";
    public Vector3 touch_start, touch_end;
    public float Swipe_distance;
    /// <summary>
    /// A lower bound despite its name: a release must move farther than this before Swipe() is
    /// asked, which then applies the stricter LeastSwipeRise to the vertical part.
    /// </summary>
    public float MaxSwipe_distance = 0.5f;
    public Vector3 Swipe_Time;

    /// <summary>Smallest vertical movement, in pixels, that counts as a swipe.</summary>
    public const float LeastSwipeRise = 20f;

    protected override void Awake()
    {
        start = Vector3.Zero;
        mainmenu = GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>() ?? mainmenu;
        gamedata = GameObject.Find("GameData")?.GetComponent<GameData>() ?? gamedata;
    }

    protected override void Start()
    {
        // Fills only what Awake could not find, so references already set are kept.
        mainmenu ??= GameObject.Find("MainPanel")?.GetComponent<MainMenuVask>()!;
        gamedata ??= GameObject.Find("GameData")?.GetComponent<GameData>()!;
    }

    private static void Show(GameObject? o) => o?.SetActive(true);
    private static void Hide(GameObject? o) => o?.SetActive(false);
    private GameObject? Named(string name) => mainmenu.Obj(name);

    // ---- the pointer, every frame ----

    protected override void Update()
    {
        if (mainmenu == null || gamedata == null) return;
        // While the wheel spins, presses and releases are both ignored, so no glide can start from
        // here.
        if (mainmenu.isspin) return;
        if (Input.GetMouseButtonDown(0)) touch_start = Input.MousePosition;
        if (!Input.GetMouseButtonUp(0)) return;

        if (!MainMenuVask.isAttack && !MainMenuVask.isSteal && !MainMenuVask.isAnyOverScreen && gamedata.LoadTutorial_Step(0))
        {
            touch_end = Input.MousePosition;
            Swipe_distance = (touch_start - touch_end).Length();
            // A missing Build_prompt counts as closed; only one that is found and shown blocks the
            // swipe.
            if (Swipe_distance > MaxSwipe_distance && !mainmenu.PrivacyPrompt.IsShown && Named("Build_prompt") is not { IsShown: true })
                Swipe();
            return;
        }
        // A release that fails the test above drops a requested glide unless isSwipe is set. Each
        // leg sets isSwipe on every step, so a glide already under way goes on.
        if (!MainMenuVask.isSwipe) isLerping = false;
    }

    /// <summary>A qualifying release: a mostly vertical movement starts the glide (up or down alike).</summary>
    public void Swipe()
    {
        float dy = touch_end.Y - touch_start.Y;
        // A press at y 300 released at 320 moves exactly 20 and is refused; 321 or 279 starts the
        // glide. The sign is dropped because count, not the finger, decides the direction.
        if (MathF.Abs(dy) <= LeastSwipeRise) return;
        isLerping = true;
        tandrel_engine.AdsFalse();
        SoundHandlingVask.Play(s => s.Swipe);
        MainMenuVask.isSwipe = true;
        MainMenuVask.isBuildingIsland = true;
        if (!gamedata.LoadTutorial_Complete() && gamedata.LoadTutorial_Step(1) && !gamedata.LoadTutorial_Step(2))
        {
            Hide(mainmenu.TutorialPrompt);
            Hide(mainmenu.Hand);
            Hide(mainmenu.SwipeHand);
            Hide(mainmenu.SwipeFill);
            Hide(mainmenu.Spin_button);
            Hide(mainmenu.character_storebtn);
        }
    }

    // ---- the glide, every physics step ----

    protected override void FixedUpdate()
    {
        if (!isLerping || mainmenu == null || gamedata == null) return;
        // Must be tested before isBuildingIsland, which is still true on the way home from the own
        // island.
        if (count == 1) ReturnLeg();
        else if (MainMenuVask.isBuildingIsland) OwnIslandLeg();
        else RaidLeg();
    }

    /// <summary>
    /// Takes one physics step in the z = 0 plane and returns true once the step ends on the target,
    /// within 0.00001 units.
    /// </summary>
    private bool MoveToward(Vector3 target, float speed)
    {
        var p = new Vector3(Transform.Position, 0);
        var next = MoveTowards(p, target, speed * Time.FixedDeltaTime);
        Transform.Position = new Vector2(next.X, next.Y);
        return Vector3.DistanceSquared(next, target) < 1e-10f;
    }

    /// <summary>Moves at most <paramref name="maxStep"/> toward the target, landing on it when it is that close.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var d = target - current;
        float len = d.Length();
        if (len <= maxStep || len == 0f) return target;
        // d / len is the unit direction: from the origin toward (0, -3, 4), 5 units away, a step
        // of 1 gives (0, -0.6, 0.8).
        return current + d / len * maxStep;
    }

    private void ReturnLeg()
    {
        MainMenuVask.isSwipe = true;
        Hide(Named("Build_prompt"));
        bool home = MoveToward(start, ReturnSpeed);
        Hide(mainmenu.ForeGroundData);
        bool complete = gamedata.LoadTutorial_Complete();
        if (!complete && gamedata.LoadTutorial_Step(0) && gamedata.LoadTutorial_Step(1) && gamedata.LoadTutorial_Step(2) && !gamedata.LoadTutorial_Step(3))
        {
            Hide(mainmenu.TutorialPrompt);
            Hide(mainmenu.SwipeHand);
            Hide(mainmenu.SwipeFill);
            Show(mainmenu.buildBtn_close);
        }
        // Everything above repeats on each step of the glide; everything below runs once, on
        // arrival.
        if (!home) return;

        tandrel_engine.AdsTrue();
        Show(mainmenu.ForeGroundData);
        if (Runtime.Store.GetInt("music") == 1) SoundHandlingVask.music = 1;
        isLerping = false;
        MainMenuVask.isBuildingIsland = false;
        count = 0;
        // Lets the next EndOutbound() call IslandBuilding() again.
        mainmenu.isIsland = false;
        MainMenuVask.isAttack = false;
        MainMenuVask.isSteal = false;

        var islands = mainmenu.Island_prompt;
        Hide(islands);
        // Views are indexed from 0, so level 3 is child 2; with isLevelComplete set it is child 1,
        // the view before. Level 1 then gives -1, which the range test skips.
        int left = MainMenuVask.isLevelComplete ? GameData.Island_Level - 2 : GameData.Island_Level - 1;
        if (left >= 0 && left < islands.Transform.ChildCount) Hide(islands.Transform.GetChild(left).GameObject);

        MainMenuVask.isSwipe = false;
        Show(mainmenu.character_storebtn);
        ShowWorkingPet();
        Show(mainmenu.Spin_button);
        Show(mainmenu.ForeGroundData);

        if (complete || !gamedata.LoadTutorial_Step(0)) return;
        bool s1 = gamedata.LoadTutorial_Step(1), s2 = gamedata.LoadTutorial_Step(2), s3 = gamedata.LoadTutorial_Step(3);
        // Step 2 is saved by the first purchase in the build menu, so until then the player is
        // pointed back to the island.
        if (s1 && !s2)
        {
            // The swipe hint: the way to the island.
            Show(mainmenu.TutorialPrompt);
            mainmenu.Tutorial.Point(TutorialSpots.SwipeDown, 1f);
            Hide(mainmenu.Hand);
            Show(mainmenu.SwipeHand);
            Show(mainmenu.SwipeFill);
            Hide(mainmenu.Spin_button);
            Hide(mainmenu.character_storebtn);
        }
        else if (s1 && s2 && !s3)
        {
            // The pet hint.
            Show(mainmenu.TutorialPrompt);
            mainmenu.Tutorial.Point(TutorialSpots.PetsButtonFromIsland, 0.75f);
            Show(mainmenu.TutorialBox);
            mainmenu.Tutorial.PlaceBoxAt(TutorialSpots.PetBox, 1f);
            mainmenu.TutorialBoxLabel.Text = "Choose Your Pet";
            Show(mainmenu.Hand);
            Hide(mainmenu.SwipeHand);
            Hide(mainmenu.SwipeFill);
            Hide(mainmenu.Spin_button);
            Show(mainmenu.character_storebtn);
            // Blocks the swipe test in Update while the hint asks for a tap.
            MainMenuVask.isAnyOverScreen = true;
        }
    }

    private void OwnIslandLeg()
    {
        Hide(mainmenu.ForeGroundData);
        mainmenu.isspin = false;
        Hide(mainmenu.character_storebtn);
        Hide(mainmenu.Spin_button);
        MainMenuVask.isSwipe = true;
        // The target position is read anew on each step; the code below waits for arrival.
        if (!MoveToward(new Vector3(targetBuilding.Transform.Position, 0), OutboundSpeed)) return;

        tandrel_engine.AdsTrue();
        Show(mainmenu.ForeGroundData);
        EndOutbound();
        if (!gamedata.LoadTutorial_Complete() && gamedata.LoadTutorial_Step(1) && !gamedata.LoadTutorial_Step(2))
        {
            // The build hint.
            Show(mainmenu.TutorialPrompt);
            Show(mainmenu.Hand);
            Show(mainmenu.TutorialBox);
            mainmenu.TutorialBoxLabel.Text = "Press to build";
            mainmenu.Tutorial.Point(TutorialSpots.BuildButton);
            mainmenu.Tutorial.PlaceBoxAt(new Vector2(TutorialSpots.BuildBox.X, TutorialSpots.BuildBox.Y), 0.5f);
            MainMenuVask.isAnyOverScreen = true;
            Show(mainmenu.ForeGroundData);
        }
    }

    private void RaidLeg()
    {
        MainMenuVask.isSwipe = true;
        bool there = MoveToward(new Vector3(targetAttackSteal.Transform.Position, 0), OutboundSpeed);
        Hide(mainmenu.ForeGroundData);
        if (!there) return;
        EndOutbound();
        // ForeGroundData is not shown again by this leg; ReturnLeg does that at home.
        Show(mainmenu.character_storebtn);
        if (!ShowWorkingPet()) mainmenu.PetsButtonPicture.Sprite = cow;
        Show(mainmenu.Spin_button);
    }

    private void EndOutbound()
    {
        isLerping = false;
        count = 1;
        // Has to come before isSwipe is cleared: outside raids, a BuildingIslands view enabled
        // while isSwipe is false leaves its building slots hidden.
        if (!mainmenu.isIsland) mainmenu.IslandBuilding();
        MainMenuVask.isSwipe = false;
    }

    /// <summary>The first working pet stands on the main screen; false when none works.</summary>
    private bool ShowWorkingPet()
    {
        (string obj, string state)? pet =
            gamedata.LoadCharacter1_State() == 1 ? ("Female_penguine", "penguin_female_2") :
            gamedata.LoadCharacter2_State() == 1 ? ("male_penguine", "penguin_animation 1") :
            gamedata.LoadCharacter3_State() == 1 ? ("cow", "Cow_animation_4") : null;
        // The states are tried in order, so with characters 1 and 3 both at 1 the first is shown.
        if (pet is not { } p) return false;
        // Clears the button's still picture, since the pet's own animated object is shown instead.
        mainmenu.PetsButtonPicture.Sprite = null;
        var o = Named(p.obj);
        Show(o);
        if (o?.GetComponent<Animator>() is { } a)
        {
            a.Enabled = true;
            a.Play(p.state);
        }
        return true;
    }
}
