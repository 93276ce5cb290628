/*
 * Checks the kitchen and feeding messages by passing built requests and replies with their
 * expected hex to Golden.Check, with most care for fields of two bytes beside fields of four.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages.Garden;

/// <summary>The kitchen and feeding messages (module 70) against their field lists: a u16 verdict after the u32 dish, an i32 batch count, u16 best grades.</summary>
public sealed class CookingMessageTests
{
    /// <summary>
    /// The same small number takes a different width by message: the verdict 2 is 0200, while the
    /// batch count is a signed four-byte field in which -1 becomes FFFFFFFF.
    /// </summary>
    [Fact]
    public void Requests_carry_their_widths()
    {
        Golden.Check(new CookingUiMessage.Request(), "");
        Golden.Check(new StartCookingMessage.Request(640001), "01C40900");
        Golden.Check(new CookingResultMessage.Request(640001, 2), "01C40900 0200");
        Golden.Check(new MultiCookFoodMessage.Request(640001, -1), "01C40900 FFFFFFFF");
        Golden.Check(new ServantEatInfoMessage.Request(300000), "E0930400");
        Golden.Check(new ServantEatFoodMultiMessage.Request(300000, 640001), "E0930400 01C40900");
    }

    /// <summary>
    /// A cooked dish takes six bytes, a u32 id and a u16 grade, so reading the grade as four bytes
    /// would run into the next dish. The warehouse list holds bare ids with no grades.
    /// </summary>
    [Fact]
    public void Replies_carry_grades_as_u16_and_lists_after_an_i32_count()
    {
        Golden.Check(new CookingUiMessage.Response(2, 40, ValueList.Of(new CookedDish(640001, 1))), "02000000 28000000 01000000 01C40900 0100");
        Golden.Check(new CookingUiMessage.Response(1, 0, ValueList<CookedDish>.Empty), "01000000 00000000 00000000");
        Golden.Check(new CookingResultMessage.Response(3), "0300");
        Golden.Check(new MultiCookFoodMessage.Response(640001, 3), "01C40900 03000000");
        Golden.Check(new BetterCookingMessage.Response(BetterCookingMessage.GoldShort), "01");
        Golden.Check(new FoodWarehouseMessage.Response(ValueList.Of(640001u, 640040u)), "02000000 01C40900 28C40900");
    }
}
