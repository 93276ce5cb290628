/*
 * Checks that cooking grades 1 to 3 map to a sprite and a word and that other numbers, below or
 * above, give null for both and leave an image without text.
 */
namespace Client.Tests.Reward;

public class CookingGradeStampTests
{
    public CookingGradeStampTests() => EngineHost.CreateHeadless();

    [Theory]
    [InlineData(1, "writing_Imperial Room_5")]
    [InlineData(2, "writing_Imperial Room_6")]
    [InlineData(3, "writing_Imperial Room_4")]
    [InlineData(0, null)]
    [InlineData(4, null)]
    [InlineData(-1, null)]
    public void A_grade_of_1_to_3_has_its_stamp_and_word_and_any_other_none(int grade, string? sprite)
    {
        Assert.Equal(sprite, CookingGradeStamp.SpriteOf(grade));
        Assert.Equal(sprite == null, CookingGradeStamp.WordOf(grade) == null);
        var image = new GameObject("Stamp").AddComponent<Image>();
        // Set is tried on a new image, so a null ArtText for an outside grade cannot be a leftover
        // of an earlier grade.
        CookingGradeStamp.Set(image, grade);
        Assert.Equal(sprite == null, image.ArtText == null);
    }
}
