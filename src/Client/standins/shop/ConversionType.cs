/*
 * Values for DialogConversion.ShowConversionType, which logs the member's name before showing.
 */
namespace Client;

public enum ConversionType
{
    Arena = 1,
    ConsumptionIntegral = 6,
}
