/*
 * Pins the save hash and its masked text to formulas worked out here, so a change to either shows
 * up.
 */
using CodeBase.Infostructure.Services.SaveLoadService;

namespace RailHaul.Game.Tests.SaveLoad;

public class SaveIntegrityTests
{
    [Fact]
    public void The_hash_folds_alternate_units_into_two_accumulators_and_stops_at_a_zero_unit()
    {
        unchecked
        {
            // These constants overflow int and compile only inside unchecked. Both accumulators
            // start at 5381; 'a' goes into the first, 'b' into the second.
            Assert.Equal(5381 + 5381 * 1566083941, SaveIntegrity.Hash(""));
            Assert.Equal(((5381 * 33) ^ 'a') + 5381 * 1566083941, SaveIntegrity.Hash("a"));
            Assert.Equal(((5381 * 33) ^ 'a') + ((5381 * 33) ^ 'b') * 1566083941, SaveIntegrity.Hash("ab"));
        }
        Assert.Equal(SaveIntegrity.Hash("ab"), SaveIntegrity.Hash("ab\0cd"));
        Assert.NotEqual(SaveIntegrity.Hash("ab"), SaveIntegrity.Hash("ba"));
    }

    [Fact]
    public void The_value_is_the_hash_text_masked_unit_by_unit()
    {
        const ushort salt = 0x5A17;
        var value = SaveIntegrity.Value("{\"$id\": 0}", salt);
        // XOR with the same salt undoes the mask.
        var digits = new string(value.Select(c => (char)(c ^ salt)).ToArray());
        Assert.Equal(SaveIntegrity.Hash("{\"$id\": 0}").ToString(System.Globalization.CultureInfo.InvariantCulture), digits);
        // Digits and a minus sign alter only the low byte, so units stay at 0x5Axx, below the
        // surrogates.
        Assert.DoesNotContain(value, char.IsSurrogate);
    }
}
