/*
 * Builds a row of star pairs in the constructor, using the two given pictures as the first pair
 * and cloning them for the others; ShowStar then toggles which picture of each pair is active.
 */
using System.Numerics;

namespace Client;

/// <summary>A star rating: copies of a dark and a lit star picture, <c>delta</c> apart.</summary>
public sealed class ZRUIStarsManager
{
    public sealed class Star
    {
        public RectTransform darkStar;
        public RectTransform lightStar;

        public Star(RectTransform darkStar, RectTransform lightStar)
        {
            this.darkStar = darkStar;
            this.lightStar = lightStar;
        }

        public void SetLight(bool isLight)
        {
            darkStar.GameObject.SetActive(!isLight);
            lightStar.GameObject.SetActive(isLight);
        }
    }

    public readonly Star[] stars;

    public ZRUIStarsManager(RectTransform darkStar, RectTransform lightStar, Vector2 delta, int starNum)
    {
        // A negative count gives an empty array, so ShowStar then does nothing.
        stars = new Star[Math.Max(0, starNum)];
        for (int i = 0; i < stars.Length; i++)
        {
            RectTransform dark = darkStar, light = lightStar;
            if (i > 0)
            {
                dark = GameObject.Instantiate(darkStar.GameObject, darkStar.Parent).Transform;
                light = GameObject.Instantiate(lightStar.GameObject, lightStar.Parent).Transform;
                // Offsets count from the first star, not the previous one: with delta (30, 0),
                // index 2 sits 60 to the right.
                dark.AnchoredPosition = darkStar.AnchoredPosition + delta * i;
                light.AnchoredPosition = lightStar.AnchoredPosition + delta * i;
            }
            stars[i] = new Star(dark, light);
        }
    }

    public void ShowStar(int num)
    {
        // With 5 stars, 3 lights indices 0 to 2; zero or less darkens all, above 5 lights all.
        for (int i = 0; i < stars.Length; i++) stars[i].SetLight(i < num);
    }
}
