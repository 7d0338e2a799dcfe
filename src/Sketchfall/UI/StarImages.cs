using Sketchfall.Platform.UI;

namespace Sketchfall.UI;

/// <summary>Three star images showing a rating of 1 to 3; any other count leaves them as they are.</summary>
public static class StarImages
{
    public static void Show(UIImage star1, UIImage star2, UIImage star3, int count)
    {
        if (count is < 1 or > 3) return;
        star1.GameObject.SetActive(true);
        star2.GameObject.SetActive(count >= 2);
        star3.GameObject.SetActive(count == 3);
    }
}
