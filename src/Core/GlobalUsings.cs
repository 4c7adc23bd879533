global using Vantrel.Common;
global using Vantrel.Common.Numeric;
