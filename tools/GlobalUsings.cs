global using Vantrel.Common;
