using System.Collections;
using System.Globalization;
using Vask.Platform.Core;
using Vask.Platform.Ui;

namespace Vask.Game.Ads;

/// <summary>
/// The loading bar of an ad prompt: it fills over 15 s with the percentage beside it, then hides its
/// prompt whatever the networks did, so a network that never answers cannot keep the screen blocked.
/// </summary>
public sealed class LoadingAd : Component
{
    public float startTime;
    public Image loading = null!;
    public Label PERCENTAGE = null!;

    protected override void OnEnable() => StartCoroutine(Fill());

    private IEnumerator Fill()
    {
        startTime = 15f;
        float e = 0f;
        while (e < startTime)
        {
            e += Runtime.DeltaTime;
            float p = e * 100f / startTime;
            loading.FillAmount = Math.Clamp(p / 100f, 0f, 1f);
            PERCENTAGE.Text = ((int)p).ToString(CultureInfo.InvariantCulture) + "%";
            yield return null;
        }
        GameObject.SetActive(false);
    }
}
