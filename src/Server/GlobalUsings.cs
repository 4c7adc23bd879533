global using Microsoft.Extensions.Logging;
global using Vantrel.Common;
global using Vantrel.Common.Numeric;
