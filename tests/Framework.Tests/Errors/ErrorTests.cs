/*
 * Checks the error record: a new one reads as zeros and an empty string, each property shares one
 * value with its field, and domain and code are stored apart.
 */
using Vek;

namespace Framework.Tests.Errors;

public sealed class ErrorTests
{
    [Fact]
    public void A_fresh_record_is_zero_and_empty()
    {
        var error = new Error();

        Assert.Equal((0, 0, 0, string.Empty), (error.m_domain, error.Code, error.NativeCode, error.Description));
    }

    [Fact]
    public void Accessors_and_fields_are_one_value_and_domain_never_mixes_with_code()
    {
        var error = new Error { Domain = ErrorDomain.Http, Code = ErrorCode.HttpTimeout, NativeCode = 28, Description = "timed out" };

        Assert.Equal((ErrorDomain.Http, ErrorCode.HttpTimeout, 28, "timed out"), (error.m_domain, error.m_code, error.m_nativeCode, error.m_description));
        Assert.Equal(ErrorDomain.Http, error.Domain);

        // Http and HttpBadUrl share -1000 but live in separate fields.
        error.Code = ErrorCode.HttpBadUrl;
        error.Domain = ErrorDomain.Unzip;
        Assert.Equal((ErrorDomain.Unzip, -1000), (error.Domain, error.Code));

        // The null goes in through the property and the field is read back, so the change to an
        // empty string must happen on write.
        error.Description = null!;
        Assert.Equal(string.Empty, error.m_description);
    }
}
